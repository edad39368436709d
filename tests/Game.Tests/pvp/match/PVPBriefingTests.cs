/*
 * Checks the briefing shown before a match: its countdown and its list of opponents. SetInfo
 * starts both, and the StartMission event ends the countdown. The countdown runs on a bare
 * PVPBriefing in a small host with half-second frames, while the list needs the panel and user
 * data of a whole match fixture.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Pvp.Match;
using Xunit;

namespace Game.Tests.Pvp.Panels;

public sealed class PVPBriefingTests
{
    public static TheoryData<float, string[]> Countdowns => new()
    {
        // Half-second frames: the label shows the whole seconds still to come, then "0" for one frame.
        { 3f, ["3", "3", "2", "2", "1", "1", "0"] },
        { 0f, ["0"] },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void The_countdown_shows_whole_seconds_then_zero_and_starts_the_match_one_frame_later(float seconds, string[] shown)
    {
        using var host = new TestHost(frameSeconds: 0.5f);
        var briefing = new SceneObject("Briefing").AddComponent<PVPBriefing>();
        briefing._downTimeLabel = new SceneObject("Count").AddComponent<Label>();
        briefing.MaxStartDownTime = seconds;
        var frames = new List<string>();
        var started = -1;
        // The label is added to frames only after StepFrame returns, so the count taken here is
        // the number of frames finished before the start: 7 for three seconds, 1 for zero.
        briefing.StartMission += () => started = frames.Count;

        briefing.SetInfo([]);
        Assert.Equal(seconds.ToString(System.Globalization.CultureInfo.CurrentCulture), briefing._downTimeLabel.Text);
        // Allows two frames beyond the expected labels and stops as soon as the match has started.
        for (var i = 0; i < shown.Length + 2 && started < 0; i++)
        {
            host.StepFrame();
            frames.Add(briefing._downTimeLabel.Text);
        }

        // The frame after the "0" raises the start (before its label is read).
        Assert.Equal(shown, frames.Take(shown.Length));
        Assert.Equal(shown.Length, started);
    }

    [Fact]
    public void The_briefing_clones_a_line_per_opponent_and_shows_the_unranked_as_dashes()
    {
        using var match = new PVPMatchFixture(opponents: 7);
        var briefing = PanelControl.Instance!._pvpBriefing!;
        var ranked = match.Level._userInfoList[2];
        ranked.rank = 12;
        // Levels are stored from zero and shown from one, so 4 reads "5", while the rank of 12 is
        // shown as it is.
        ranked.pvpLv = 4;
        briefing.SetInfo(match.Level._userInfoList);

        Assert.Equal(7, briefing._userInfoLabels.Count);
        Assert.All(briefing._userInfoLabels, line => Assert.Same(briefing._userListGrid!.Transform, line.Transform.Parent));
        Assert.Equal(match.Level._userInfoList.Select(u => u.nickname), briefing._userInfoLabels.Select(l => l._playerName!.Text));
        Assert.Equal(PVPPlayerInfoLabel.NoRank, briefing._userInfoLabels[0]._playerRankIndex!.Text);
        Assert.Equal(("12", "5"), (briefing._userInfoLabels[2]._playerRankIndex!.Text, briefing._userInfoLabels[2]._userPVPLevel!.Text));
        Assert.NotNull(briefing._userInfoLabels[0]._playerCountryFlag!.MainTexture);
        Assert.Equal(TopBarUI.CurrentTopBarViewState.Tournament, TopBarUI.ViewState);
    }
}
