using System.Collections;
using System.Text;
using Engine.Net;
using Engine.Platform;
using Engine.Routines;

public sealed partial class GameRanking
{
    /// <summary>
    /// The friends server's HTTP helper: base address plus path, the answer read as JSON and handed on
    /// with an error text (null on success). Bodies are raw JSON. Transfers are followed frame by frame
    /// on the background worker, so a scene change does not lose them.
    /// </summary>
    public sealed class Rest(string baseAddress)
    {
        private static readonly Dictionary<string, string> _standardHeaders = new(StringComparer.Ordinal) { ["Accept"] = "application/json" };

        public string BaseAddress { get; } = baseAddress;

        public void get(string path, Action<object?, string?> completionHandler) =>
            Run(PlatformServices.Http.Get(BaseAddress + path, _standardHeaders), completionHandler);

        public void post(string path, string payload, Action<object?, string?> completionHandler) => Send("POST", path, payload, completionHandler);

        public void put(string path, string payload, Action<object?, string?> completionHandler) => Send("PUT", path, payload, completionHandler);

        private void Send(string method, string path, string payload, Action<object?, string?> completionHandler)
        {
            var headers = new Dictionary<string, string>(_standardHeaders, StringComparer.Ordinal) { ["Content-Type"] = "application/json" };
            Run(PlatformServices.Http.Send(method, BaseAddress + path, Encoding.UTF8.GetBytes(payload), headers), completionHandler);
        }

        private static void Run(HttpRequest request, Action<object?, string?> completionHandler)
        {
            if (BackgroundWorker.Instance is { } worker) worker.StartRoutine(Follow(request, completionHandler));
            else completionHandler(null, "The game is shutting down.");
        }

        private static IEnumerator Follow(HttpRequest request, Action<object?, string?> completionHandler)
        {
            yield return Wait.Until(() => request.IsDone);
            if (request.Error is not null) completionHandler(null, request.Error);
            else completionHandler(UCommonModule.Json.Deserialize(request.Text), null);
        }
    }
}
