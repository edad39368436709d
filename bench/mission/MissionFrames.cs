using System.Numerics;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Samples;
using Samples.Missions;
using Phase = Engine.Timing.FramePhases.Phase;

namespace Bench.Mission;

/// <summary>
/// Frames of one mission played from its opening view, zoomed in through the scope while the view
/// turns back and forth, in the window at 1280x720 or headless: each frame's time and phases from
/// the engine's own timers, and the bytes the measured frames allocated. A layout given replaces
/// the mission's own (a benchmark's crowd of another size).
/// </summary>
internal static class MissionFrames
{
    public const int WarmUpFrames = 90;
    public const int MeasuredFrames = 400;
    private const double FrameSeconds = 1.0 / 60.0;
    private const float TurnSpeed = 12f;
    private const float ScopeSlider = 0.6f;

    public sealed record Measured(List<double> Frames, List<(Phase Phase, List<double> Times)> Phases, List<long> FrameBytes, int People, int Cars, bool Aiming)
    {
        /// <summary>What the measured frames allocated on average, the rare frame that answers a platform message included.</summary>
        public double BytesPerFrame => FrameBytes.Average();

        /// <summary>How many of the measured frames allocated anything at all.</summary>
        public int AllocatingFrames => FrameBytes.Count(b => b > 0);

        /// <summary>What the steady frame allocates: the median frame, leaving out the frames that answer an event.</summary>
        public long SteadyFrameBytes => FrameBytes.Order().ElementAt(FrameBytes.Count / 2);

        /// <summary>The most one measured frame allocated.</summary>
        public long MostFrameBytes => FrameBytes.Max();

        public string AllocationSummary =>
            $"a steady frame allocates {SteadyFrameBytes} bytes; {BytesPerFrame:0} bytes a frame on average, {AllocatingFrames} of {FrameBytes.Count} frames allocating (the most {MostFrameBytes})";
    }

    public static Measured Measure(string mission, bool withWindow, MissionLayout? layout = null)
    {
        var clock = new ManualClock();
        using var host = new EngineHost(clock);
        host.Time.TargetFrameRate = 0; // no pacing: time the frame, not the wait
        AppPaths.Configure(Directory.CreateTempSubdirectory("longshot-bench-").FullName);
        using var backend = withWindow ? new RaylibBackend(host) : null;
        GameScenes.Register(host);
        CheckScenes.Register(host.Scenes);
        if (layout is not null) Register(host.Scenes, mission, layout);
        host.Scenes.LoadSceneAsync(MissionPlayCheckScene.StartPrefix + mission);

        var frame = 0;
        void Frame()
        {
            clock.Advance(FrameSeconds);
            if (LevelController.Instance is { State: LevelController.LevelState.Sniping, Player.CameraMovement: { } aiming })
                aiming.InsertInput = new Vector2(frame / 150 % 2 == 0 ? TurnSpeed : -TurnSpeed, 0f);
            frame++;
            host.RunFrame();
        }
        while (LevelController.Instance is not { State: LevelController.LevelState.Sniping, HUD: not null }) Frame();
        LevelController.Instance.HUD!.ChangeZoomValue(ScopeSlider);
        for (var i = 0; i < WarmUpFrames; i++) Frame();
        // A level paces itself as it sets up, during the warm-up; time the frame, not the wait.
        host.Time.TargetFrameRate = 0;
        var aiming = LevelController.Instance.Player!.CameraMovement!.IsAiming;
        var cars = global::Engine.Core.EngineObject.FindObjectsOfType<NPCarPathAgent>().Count;
        var people = LevelController.Instance.PersonList.Count;

        var frames = new List<double>(MeasuredFrames);
        var phases = Enum.GetValues<Phase>().Select(p => (p, new List<double>(MeasuredFrames))).ToList();
        var frameBytes = new List<long>(MeasuredFrames);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            frameBytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            frames.Add(host.Phases.Total);
            foreach (var (phase, times) in phases) times.Add(host.Phases[phase]);
        }
        host.Quit();
        return new Measured(frames, withWindow ? phases : [], frameBytes, people, cars, aiming);
    }

    // The mission's scene built from the layout given, over the loaded city, as the game builds its own.
    private static void Register(SceneSet scenes, string mission, MissionLayout layout) =>
        scenes.Register(mission, _ => MissionLayoutBuilder.Build(layout, MissionLayoutScenes.PlacesOf(layout.City), mission));
}
