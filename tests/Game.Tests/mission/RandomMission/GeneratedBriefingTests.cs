/*
 * Opens a shipped daily mission at its briefing, raises the language-saved event and checks that
 * the screen still shows real text.
 */
using Engine.Core;
using GameScreen;

namespace Game.Tests.Mission.Play;

public sealed class GeneratedBriefingTests
{
    [Fact]
    public void A_language_change_on_a_daily_mission_s_briefing_writes_its_drawn_words_again_not_a_key()
    {
        using var play = new MissionPlay(ShippedMissions.Named("City1_D01"), start: false);
        var briefing = EngineObject.FindObjectOfType<Briefing>()!;
        var shown = briefing._briefing!.Text;

        Menu.Options.RaiseLanguageSaved();

        // A text key contains the mission code, so finding the code on screen would mean that a
        // lookup had failed.
        Assert.DoesNotContain(play.Level.LevelData!.MissionCode, briefing._briefing.Text, StringComparison.Ordinal);
        Assert.False(string.IsNullOrWhiteSpace(briefing._briefing.Text));
        Assert.Equal(shown.Length > 0, briefing._briefShort!.Text.Length > 0);
    }
}
