using Engine.Bridge;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Bridge;

public class BridgeDeliveryTests
{
    public sealed class Receiver : Component
    {
        public List<(string Text, int Thread, int Frame)> Got = [];

        [ByName]
        public void OnResult(string text) => Got.Add((text, Environment.CurrentManagedThreadId, Time.FrameCount));
    }

    [Fact]
    public void A_message_sent_from_a_worker_thread_arrives_next_frame_on_the_main_thread()
    {
        using var host = new TestHost();
        var receiver = new SceneObject("SDK_Callback").AddComponent<Receiver>();
        host.StepFrame();
        var mainThread = Environment.CurrentManagedThreadId;

        var worker = new Thread(() => JavaBridge.SendMessage("SDK_Callback", "OnResult", "paid"));
        worker.Start();
        worker.Join();
        Assert.Empty(receiver.Got);
        host.StepFrame();

        Assert.Equal([("paid", mainThread, 2)], receiver.Got);
    }
}
