/*
 * Drives the publisher facade against the simulated Java side, with no scripted answers of its
 * own. The constructor installs that side and hooks the package-data event before SDKInit is added
 * to the scene, so the delivery sent after the start is recorded too. Answers arrive while the
 * host steps, which is why each request is followed by a step before its result is checked. The
 * tests swap the static SimulatedAccount.DateTimes to choose what the next delivery carries.
 */
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Platform;
using RARUDodav;
using SimulatedAndroid;

namespace Game.Tests.Platform;

public sealed class PackageListDataTests : IDisposable
{
    private readonly TestHost _host = new(frameSeconds: 0.25f);
    private readonly List<string> _seen = [];

    public PackageListDataTests()
    {
        SimulatedJava.Install();
        // The entry holds the stored parameter as it reads when the event fires, not the delivered
        // text, so a delivery without the time shows what was kept from before.
        UListeners.OnGotPackageListData += () => _seen.Add("event " + UServerData.GetServerParamS(SimulatedAccount.DateTimesKey, "none"));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_simulated_service_sends_its_parameters_after_the_start_and_a_waiting_caller_hears_the_next_delivery()
    {
        SimulatedAccount.DateTimes = () => "2026-05-03 09:00:00";
        new SceneObject("App").AddComponent<SDKInit>();
        _host.Step(1);
        Assert.Equal(["event 2026-05-03 09:00:00"], _seen);
        Assert.Equal("1", UServerData.GetServerParamS("isShowCostConfirm", "none"));
        // A remote value of the account wins over the package data's.
        Assert.True(OrbalSDK.GetServerParamB("BeKillEffect", false));

        SimulatedAccount.DateTimes = () => null;
        // The caller registers before two deliveries. Together they add two event entries but one
        // answer, which shows that the callback is dropped after its first use.
        UTessaly.Instance!.getPackageListData(answer => _seen.Add("answer " + answer.Contains("datetimes", StringComparison.Ordinal)));
        SimulatedJava.Account!.SendServerData();
        _host.Step(1);
        SimulatedJava.Account.SendServerData();
        _host.Step(1);

        // An answer without the time still arrives; what came before stays readable; the caller hears one delivery.
        Assert.Equal(["event 2026-05-03 09:00:00", "answer False", "event 2026-05-03 09:00:00"], _seen[1..]);
    }

    [Fact]
    public void The_simulated_service_takes_each_gift_code_once_and_refuses_a_nickname_with_a_refused_word()
    {
        PlatformServices.Network = new ScriptedNetworkMonitor { Reachability = NetworkReachability.LocalNetwork };
        new SceneObject("App").AddComponent<SDKInit>();
        var codes = new List<int>();
        var names = new List<bool>();

        OrbalSDK.user!.getCDKey("steadyaim", (_, lines) => codes.Add(lines?.Count ?? 0));
        // The same code in capitals counts as already taken. A refused code may come with a null
        // list, which is recorded as 0, so the codes read 2, then 0.
        OrbalSDK.user.getCDKey("STEADYAIM", (_, lines) => codes.Add(lines?.Count ?? 0));
        OrbalSDK.user.updateUserInfo("xXAdminXx", "", (ok, _) => names.Add(ok));
        _host.Step(1);
        OrbalSDK.user.updateUserInfo("Quiet Hawk", "", (ok, _) => names.Add(ok));
        _host.Step(1);

        Assert.Equal([2, 0], codes);
        Assert.Equal([false, true], names);
        Assert.Equal("Quiet Hawk", OrbalSDK.user.getNickName());
        Assert.Equal("20481377", OrbalSDK.user.getUid());
    }
}
