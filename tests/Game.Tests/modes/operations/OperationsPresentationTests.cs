/*
 * Checks the sequence of strip calls the presentation makes when an operation starts or finishes,
 * and when it lets the player go on. Attach replaces the strip with a recording one and has to
 * come before ShowStart or ShowFinish. The bottom bar appearing marks the end of the sequence, and
 * the recorded calls are then compared in order with the '|' separated text of each case.
 */
using Engine.Core;
using Game.Tests.Menus;
using Menu;

namespace Game.Tests.Modes;

/// <summary>The map's presentation in the booted menus (two regions of five operations each), driving a recording strip.</summary>
public sealed class SpecOpsPresentationTests : IDisposable
{
    private readonly MenusFixture _menus = new();

    public void Dispose() => _menus.Dispose();

    private static SpecOpsPresentation Presentation =>
        EngineObject.FindObjectOfType<Missions>(includeInactive: true)!._specOpsPresentation!;

    private static SceneObject Bar => Presentation._bottonbar!;

    private static SpecialLevelData Level(int city, int op) => (SpecialLevelData)MenusFixture.User.Regions[city].SpecialLevels[op];

    /// <summary>
    /// The count is the recording strip's own and may differ from the menus' two regions: with 2,
    /// finishing 0,4 stops there; with 3, it moves on to 1,0.
    /// </summary>
    private RecordingStrip Attach(int cities = 2)
    {
        var strip = new RecordingStrip(cities);
        Presentation.Strip = strip;
        return strip;
    }

    private void RunToBar() => _menus.Host.RunUntil(() => Bar.ActiveSelf, 30.0);

    /// <summary>
    /// An operation 0,0 never started first sweeps to card 3 and back; with one start the strip
    /// goes straight to it. The other cases first place the strip on the card before the region or
    /// at its start.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "FilterCity 0|speed 0.4|MoveTo 0,3|speed 5|MoveTo 0,0|FadeOtherCards 0,0|ShowText 0,0")]
    [InlineData(0, 0, 1, "FilterCity 0|speed 0.7|MoveTo 0,0|FadeOtherCards 0,0|ShowText 0,0")]
    [InlineData(1, 0, 0, "SetPosition 1,4|FilterCity 1|speed 0.7|MoveTo 1,0|FadeOtherCards 1,0|ShowText 1,0")]
    [InlineData(0, 2, 0, "SetPosition 0,0|FilterCity 0|speed 0.7|MoveTo 0,2|FadeOtherCards 0,2|ShowText 0,2")]
    public void A_start_picks_its_procedure_and_holds_the_level_until_the_player_continues(int city, int op, int starts, string calls)
    {
        var strip = Attach();
        var level = Level(city, op);
        level.NumberOfStarts = starts;

        Presentation.ShowStart(level);
        _menus.Host.Step(0.5);
        // Half a second in, the bar is not up yet, so this dismissal must change nothing; the one
        // after RunToBar ends the run.
        Presentation.Dismiss();
        Assert.True(Presentation.Running);
        // While it runs the menus cannot go back underneath it.
        Assert.False(MenusFixture.Control.CanGoBack!());
        RunToBar();

        Assert.Equal(calls.Split('|'), strip.Calls);
        Assert.True(strip[city, op].Hightlight);
        Assert.True(Presentation.Running);
        Presentation.Dismiss();
        Assert.False(Presentation.Running);
    }

    [Theory]
    [InlineData(0, 1, 2, 1, "SetPosition 0,1|speed 1|Finish 0,1|MoveTo 0,2|ShowNextMission 0,2")]
    [InlineData(0, 4, 2, 4, "SetPosition 0,0|speed 2|MoveTo 0,4|Finish 0,4")]
    [InlineData(1, 4, 2, 4, "SetPosition 1,0|speed 2|MoveTo 1,4|Finish 1,4")]
    [InlineData(0, 4, 3, 0, "SetPosition 0,0|speed 2|MoveTo 0,4|Finish 0,4|speed 0.4|MoveTo 1,3|speed 5|MoveTo 1,0|ShowNextMission 1,0")]
    public void A_finish_crosses_the_card_out_moves_on_where_there_is_a_next_and_closes_after_continue(int city, int op, int cities, int opAfter, string calls)
    {
        var strip = Attach(cities);
        var level = Level(city, op);
        level.IsCompleted = true;

        Presentation.ShowFinish(level);
        RunToBar();

        Assert.Equal(calls.Split('|'), strip.Calls);
        var finished = strip[city, op];
        // The card keeps its highlighted width but is not grayed, although its level is completed.
        Assert.Equal((false, true, false), (finished.Hightlight, finished.HightlightWidth, finished.Grayed));
        Assert.Equal(opAfter, Presentation.specOpsToSelect);

        Presentation.OnContinue();
        _menus.Host.RunUntil(() => !Presentation.SceneObject.ActiveSelf, 10.0);
        Assert.Equal("Finished", strip.Calls[^1]);
        Assert.False(Presentation._content!.ActiveSelf);
        // Clearing the override hands going back to the menus again.
        Assert.Null(MenusFixture.Control.CanGoBackOverride);
    }
}
