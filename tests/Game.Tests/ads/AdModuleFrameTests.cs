/*
 * Checks the ground the ad module stands on: delayed callbacks, the main-thread queue, its clock,
 * the stored first-init date, start-up and the two switches that bypass the real adapter. The test
 * host supplies frames and time, so nothing queued or delayed runs until a test steps it. Switches
 * and stored dates are read by the module as it starts, so the tests set them before InitSDK.
 */
using Engine;
using Engine.Storage;
using KivAdModule;
using KivAdModule.Basic;
using Xunit;

namespace Game.Tests.Ads;

public sealed class AdModuleFrameTests
{
    [Fact]
    public void Timers_elapsing_in_one_frame_run_in_consecutive_frames_oldest_first()
    {
        using var sdk = new ScriptedAdSdk();
        var ran = new List<(string Name, int Frame)>();
        // Registered out of order on purpose: the callbacks must run by due time (4, 12, 15), not
        // in the order they were added.
        GHandler.WaitForMillSeconds(12, () => ran.Add(("second", Time.FrameCount)));
        GHandler.WaitForMillSeconds(4, () => ran.Add(("first", Time.FrameCount)));
        GHandler.WaitForMillSeconds(15, () => ran.Add(("third", Time.FrameCount)));
        // Falls due between the first and second callback. As those two still run in neighbouring
        // frames, a timer without a callback uses up no frame.
        GHandler.WaitForMillSeconds(5, null);

        sdk.Host.StepFrames(4);

        Assert.Equal(["first", "second", "third"], ran.Select(r => r.Name));
        Assert.Equal([ran[0].Frame, ran[0].Frame + 1, ran[0].Frame + 2], ran.Select(r => r.Frame));
    }

    [Fact]
    public void Actions_appended_from_many_threads_all_run_on_the_main_thread()
    {
        using var sdk = new ScriptedAdSdk();
        // Fetched on the main thread before the workers start, so that they share one existing
        // handler.
        var handler = Handler.Instance;
        var main = Environment.CurrentManagedThreadId;
        // A plain list without a lock: it relies on the very thing being tested, that the actions
        // run on one thread.
        var ranOn = new List<int>();
        var workers = Enumerable.Range(0, 8).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 125; i++) handler.ExecuteOnMainThread(() => ranOn.Add(Environment.CurrentManagedThreadId));
        })).ToList();
        workers.ForEach(w => w.Start());
        // Frames are stepped while the workers may still be appending, so adding to the queue and
        // emptying it overlap.
        sdk.Host.StepFrames(300);
        workers.ForEach(w => w.Join());

        sdk.Host.RunUntil(() => ranOn.Count == 1000, timeoutSeconds: 30);
        Assert.All(ranOn, id => Assert.Equal(main, id));
        // Extra frames after the count reaches 8 x 125 = 1000 would reveal an action that runs
        // twice.
        sdk.Host.StepFrames(3);
        Assert.Equal(1000, ranOn.Count);
    }

    [Fact]
    public void After_the_server_date_the_module_clock_follows_real_time_not_the_device_clock()
    {
        using var sdk = new ScriptedAdSdk(startUtc: new DateTime(2026, 5, 1, 10, 0, 0));
        Assert.Equal(sdk.Host.Clock.LocalNow, KivAdsAPI.Now);

        var server = new DateTime(2026, 4, 20, 23, 59, 0);
        KivAdsAPI.Now = server;
        sdk.Host.Step(90);
        // Moves the device clock three days ahead after 90 seconds have passed. The module must
        // still read 23:59:00 plus 90 seconds, 00:00:30 on the next day.
        sdk.Host.Clock.StartUtc = sdk.Host.Clock.StartUtc.AddDays(3);

        Assert.Equal(server.AddSeconds(90), KivAdsAPI.Now, TimeSpan.FromSeconds(0.1));
    }

    [Fact]
    public void Starting_on_a_new_day_rewrites_the_first_init_date()
    {
        // A folder of its own lets two hosts in turn share stored preferences without touching
        // other tests.
        var folder = Path.Combine(Path.GetTempPath(), "longshot-ads-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first host must be disposed before the second opens the same folder.
            using (var first = new ScriptedAdSdk(new DateTime(2026, 3, 1, 22, 0, 0), folder))
            {
                KivAdsAPI.InitSDK();
                first.Host.StepFrame();
            }
            using var next = new ScriptedAdSdk(new DateTime(2026, 3, 2, 8, 30, 0), folder);
            // Read before InitSDK, to show that the old date survived and that the call below is
            // what replaces it.
            Assert.Equal("2026-03-01", Preferences.GetString(KivAdsAPI.FirstInitPreference, ""));

            KivAdsAPI.InitSDK();

            Assert.Equal("2026-03-02", Preferences.GetString(KivAdsAPI.FirstInitPreference, ""));
            Assert.Equal(new DateTime(2026, 3, 2), KivAdsAPI.FirstInitTime);
        }
        finally
        {
            // The second host is declared inside the try block, so it is already disposed when its
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Start_up_makes_the_handler_and_the_charge_receiver_and_asks_for_the_configuration()
    {
        using var sdk = new ScriptedAdSdk();
        KivAdsAPI.InitSDK();
        sdk.Host.StepFrame();

        Assert.NotNull(Engine.Core.SceneObject.Find(Handler.ObjectName));
        Assert.NotNull(Engine.Core.SceneObject.Find(ADChargeCallback.ObjectName));
        Assert.Equal(1, sdk.Requests);
    }

    [Theory]
    [InlineData("editor")]
    [InlineData("closed")]
    public void The_editor_imitates_answers_and_the_off_switch_refuses_everything(string column)
    {
        using var sdk = new ScriptedAdSdk();
        // The two switches give opposite results without any request. The editor reports ads as
        // available and answers true at once, though no pool exists. The off switch returns ERROR
        // and leaves the callback uncalled, unlike an ordinary refusal, which answers false.
        Application.IsEditor = column == "editor";
        KivAdsAPI.closeAds = column == "closed";
        KivAdsAPI.InitSDK();
        var answers = new List<bool>();

        var status = KivAdsAPI.ShowAd(-1, answers.Add);

        var open = column == "editor";
        Assert.Equal(open ? AdStatus.READY : AdStatus.ERROR, status);
        Assert.Equal(open ? [true] : [], answers);
        Assert.Equal(open, KivAdsAPI.hasReadyAd(0, AdType.AD));
        Assert.Equal(open, KivAdsAPI.canPlayToday(5, AdType.AD));
        Assert.Equal(0, sdk.Requests);
    }
}
