using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using static EventManager;

namespace Bench.Mission;

/// <summary>One level frame: the controller, the bus, 60 people reading the state and a few events. Target under 2 ms.</summary>
[MemoryDiagnoser]
public class LevelFrameBenchmarks
{
    private TestHost _host = null!;
    private LevelController _controller = null!;

    private sealed class Person : Component
    {
        public int Sniping { get; private set; }

        protected override void Update()
        {
            if (LevelController.Instance!.State == LevelController.LevelState.Sniping) Sniping++;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost();
        // The controller joins the bus by itself in its first frame.
        new SceneObject("EventManager").AddComponent<EventManager>();
        _controller = new SceneObject("LevelController").AddComponent<LevelController>();
        for (var i = 0; i < 60; i++)
        {
            var person = new SceneObject("Person " + i);
            person.AddComponent<Person>();
            _controller.RegisterTarget(person);
        }
        _controller.State = LevelController.LevelState.Sniping;
        _host.StepFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        ThrowEvent(EventType.Custom, null, ["Alarm"]);
        ThrowEvent(EventType.Custom, null, ["Spotted"]);
        _controller.ComputeHeartshot();
        _host.StepFrame();
    }
}
