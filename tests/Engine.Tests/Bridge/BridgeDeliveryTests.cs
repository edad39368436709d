/*
 * Checks how messages sent through JavaBridge reach components in a scene. SendMessage names a
 * scene object and a method, and the next StepFrame of the host delivers the message on its own
 * thread. The nested components record, count or throw, which shows who was called and when.
 */
using Engine.Bridge;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Bridge;

public class BridgeDeliveryTests
{
    public sealed class Receiver : Component
    {
        public List<(string Text, int Thread, int Frame)> Got = [];

        [JavaMessage]
        public void OnResult(string text) => Got.Add((text, Environment.CurrentManagedThreadId, Time.FrameCount));
    }

    /// <summary>
    /// Has the same method name as Receiver under another attribute, so only the attribute can keep
    /// a bridge message away.
    /// </summary>
    public sealed class ScriptOnly : Component
    {
        public int Calls;

        [ByName]
        public void OnResult(string text) => Calls++;
    }

    public sealed class Failing : Component
    {
        [JavaMessage]
        public void OnResult(string text) => throw new FormatException("bad " + text);
    }

    [Fact]
    public void A_message_sent_from_a_worker_thread_arrives_next_frame_on_the_main_thread()
    {
        using var host = new TestHost();
        var receiver = new SceneObject("SDK_Callback").AddComponent<Receiver>();
        // This is frame 1, so the message is due in frame 2, as the last check expects.
        host.StepFrame();
        var mainThread = Environment.CurrentManagedThreadId;

        var worker = new Thread(() => JavaBridge.SendMessage("SDK_Callback", "OnResult", "paid"));
        worker.Start();
        worker.Join();
        // The worker has finished, so an empty list shows that sending only queues.
        Assert.Empty(receiver.Got);
        host.StepFrame();

        Assert.Equal([("paid", mainThread, 2)], receiver.Got);
    }

    [Fact]
    public void A_message_reaches_only_the_first_bridge_receiver_and_never_a_method_open_to_scripts()
    {
        using var host = new TestHost();
        var shared = new SceneObject("Shared");
        // Added before the receivers, so a search by name alone would find it first.
        var scriptOnly = shared.AddComponent<ScriptOnly>();
        var first = shared.AddComponent<Receiver>();
        var second = shared.AddComponent<Receiver>();

        JavaBridge.SendMessage("Shared", "OnResult", "reward");
        host.StepFrame();

        Assert.Single(first.Got);
        Assert.Empty(second.Got);
        Assert.Equal(0, scriptOnly.Calls);
        // The rule holds the other way too: a method marked for the bridge cannot be called by
        // name.
        Assert.False(shared.CallByName(nameof(Receiver), "OnResult", "x"));
    }

    [Fact]
    public void A_failing_receiver_ends_only_its_own_message()
    {
        using var host = new TestHost();
        new SceneObject("Bad").AddComponent<Failing>();
        var good = new SceneObject("Good").AddComponent<Receiver>();
        using var capture = Log.Capture();

        // The failing message goes first, so the good one arrives only if the exception is held to
        // its own message.
        JavaBridge.SendMessage("Bad", "OnResult", "1");
        JavaBridge.SendMessage("Good", "OnResult", "2");
        host.StepFrame();

        Assert.Single(good.Got);
        Assert.True(capture.Contains(Diagnostics.LogLevel.Error, "Failing.OnResult failed"));
    }
}
