using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Game.Tests.Data;

namespace Game.Tests.Ads;

/// <summary>
/// A booted game whose ad controller plays on a scripted network, with the floating tips and the
/// stream events it sends written down.
/// </summary>
internal sealed class VideoFixture : IDisposable
{
    private sealed class RecordingTip : TipsPanel
    {
        // Every copy of the panel writes to the one list of the test that booted it; tests
        // running side by side each have their own.
        private static readonly AsyncLocal<List<string>> _shown = new();

        public static List<string> Shown
        {
            get => _shown.Value ??= [];
            set => _shown.Value = value;
        }

        public override void SetText(string tip) => Shown.Add(tip);
    }

    public readonly InGame Game;
    public readonly ScriptedVideos Videos;
    private readonly LogCapture _log;

    public VideoFixture(bool online = false, Action? beforeBoot = null)
    {
        RecordingTip.Shown = [];
        Game = new InGame(() =>
        {
            PlatformServices.Network = new ScriptedNetworkMonitor
            {
                Reachability = online ? NetworkReachability.LocalNetwork : NetworkReachability.None,
            };
            beforeBoot?.Invoke();
        });
        _log = Log.Capture();
        var tips = new SceneObject("Tips").AddComponent<TipsManager>();
        tips._tipPanel = new SceneObject("Tip").AddComponent<RecordingTip>();
        Videos = ScriptedVideos.Install();
    }

    public static ADControl Ads => ADControl.instance;

    public static UserSelf.Profile User => InGame.User;

    /// <summary>The localized tips shown so far, in order.</summary>
    public static List<string> Tips => RecordingTip.Shown;

    /// <summary>The parameters of the stream events sent for <paramref name="site"/>, in order.</summary>
    public List<string> SiteEvents(int site) => [.. _log.Entries
        .Select(e => e.Message)
        .Where(m => m.StartsWith("SendStreamEvent:AD_Log_Sit_" + site + ", ", StringComparison.Ordinal))
        .Select(m => m.Split(", ")[1])];

    /// <summary>Completes the first city's normal levels until its top one is number <paramref name="number"/>.</summary>
    public static void ReachLevel(int number)
    {
        foreach (var level in User.Regions[0].NormalLevels.Take(number)) level.IsCompleted = true;
    }

    public void Dispose()
    {
        _log.Dispose();
        Game.Dispose();
    }
}
