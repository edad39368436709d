/*
 * Follows package data from the simulated source to the game. ServerParamsStandIn supplies the
 * parameters, UServerData keeps them, UListeners raises an event and the callback of
 * getPackageListData gets the raw answer. Both listeners write to one list, so the list shows the
 * order of the steps.
 */
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using RARUDodav;

namespace Game.Tests.Platform;

public sealed class PackageListDataTests : IDisposable
{
    private readonly TestHost _host = new(frameSeconds: 0.25f);
    private readonly List<string> _seen = [];

    /// <summary>
    /// Reads the parameter while the event is being raised, which proves it was stored beforehand.
    /// </summary>
    public PackageListDataTests() =>
        UListeners.OnGotPackageListData += () => _seen.Add("event " + UServerData.GetServerParamS(ServerParamsStandIn.DateTimesKey, "none"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_arrival_keeps_the_parameters_then_raises_the_event_then_hands_over_the_answer()
    {
        ServerParamsStandIn.DateTimes = () => "2026-05-03 09:00:00";
        // Adding the component is enough for a first arrival; no request has been made yet.
        new SceneObject("App").AddComponent<ServerParamsStandIn>();
        _host.Step(1);
        Assert.Equal(["event 2026-05-03 09:00:00"], _seen);

        ServerParamsStandIn.DateTimes = () => "2026-05-03 09:00:01";
        UTessaly.getPackageListData(answer => _seen.Add("answer " + answer));
        _host.Step(0.25);
        // One frame of 0.25 seconds is too soon: the answer arrives within the remaining 0.75.
        Assert.Single(_seen);
        _host.Step(0.75);
        Assert.Equal(["event 2026-05-03 09:00:01", "answer {\"datetimes\":\"2026-05-03 09:00:01\"}"], _seen[1..]);

        // An answer without the parameter still arrives; what came before stays readable.
        ServerParamsStandIn.DateTimes = () => null;
        UTessaly.getPackageListData(answer => _seen.Add("answer " + answer));
        _host.Step(1);
        // The event still reads the earlier time, while the answer itself is empty.
        Assert.Equal(["event 2026-05-03 09:00:01", "answer "], _seen[3..]);
    }

    [Fact]
    public void Without_a_package_data_source_a_request_is_logged_and_never_answered()
    {
        using var capture = Log.Capture();
        // No ServerParamsStandIn was added, so nothing can answer; two seconds is well past the
        // usual delay.
        UTessaly.getPackageListData(answer => _seen.Add(answer));
        _host.Step(2);

        Assert.Empty(_seen);
        Assert.True(capture.Contains(LogLevel.Warning, "no package data source"));
    }
}
