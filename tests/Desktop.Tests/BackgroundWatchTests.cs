/*
 * Feeds BackgroundWatch a window's minimised state frame by frame and records the pause messages a
 * component in the scene hears.
 */
using Engine.Core;
using Engine.Hosting;

namespace Desktop.Tests;

public class BackgroundWatchTests
{
    private sealed class PauseRecorder : Component
    {
        public List<bool> Heard { get; } = [];

        protected override void OnApplicationPause(bool pause) => Heard.Add(pause);
    }

    [Fact]
    public void Minimising_the_window_pauses_the_game_once_and_restoring_it_resumes_it()
    {
        using var host = new TestHost();
        var recorder = new SceneObject("Recorder").AddComponent<PauseRecorder>();
        var watch = new BackgroundWatch(host.Engine);

        // Only the changes count: the opening false and each repeated state send nothing, so five
        // frames give two messages.
        foreach (var minimized in new[] { false, true, true, false, false }) watch.AfterFrame(minimized);

        Assert.Equal([true, false], recorder.Heard);
        Assert.False(host.Engine.IsPaused);
    }
}
