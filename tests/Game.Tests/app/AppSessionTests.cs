/*
 * Drives one pause through a booted game and checks, from the threshold, whether App starts a new
 * session, and that the session time and save file are written either way.
 */
using Engine.Storage;
using Game.Tests.App.Boot;

namespace Game.Tests.App;

public class AppSessionTests
{
    /// <summary>
    /// Two minutes are 120 seconds, so 120.0 reaches the threshold and 119.5 does not. With a
    /// threshold of zero even a pause of no length counts.
    /// </summary>
    [Theory]
    [InlineData(2f, 120.0, true)]
    [InlineData(2f, 119.5, false)]
    [InlineData(0f, 0.0, true)]
    public void A_pause_as_long_as_the_threshold_starts_a_new_session(float thresholdMinutes, double pausedSeconds, bool newSession)
    {
        using var host = BootFixture.Game().Start();
        var app = global::App.Instance!;
        app.PausedMinutesThreshold = thresholdMinutes;
        var started = 0;
        global::App.SessionStarted += () => started++;
        Assert.True(global::App.IsFirstSession);
        host.Step(10);

        host.Engine.SetPaused(true);
        host.Clock.Advance(pausedSeconds);
        host.Engine.SetPaused(false);

        Assert.Equal(newSession ? 1 : 0, started);
        Assert.Equal(!newSession, global::App.IsFirstSession);
        // Only a restarted session is shorter than a second; a continued one still holds the ten
        // seconds stepped above.
        Assert.Equal(newSession, global::App.SessionLength < 1f);
        Assert.True(File.Exists(global::App.SaveFilePath + ".bin"));
        Assert.True(Preferences.GetFloat("TotalSessionTimes") >= 10f);
    }
}
