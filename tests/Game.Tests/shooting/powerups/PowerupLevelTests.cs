/*
 * Starts levels in the booted game and checks how powerups are wired into them: the control on the
 * shooter, the tutorial on the mission controller and the buttons on the HUD. Start brings up a
 * level and steps one frame, the briefing's OnStartMission then sets the mission and any tutorial
 * going, and CloseDialog moves through the tutorial's dialogs. Leave ends a level so that another
 * can be started in the same test. Uses, taught flags and completed levels live in shared data, so
 * tests set those that decide the tutorial before Start. The constructor turns the powerup switch
 * on, without which the shooter gets no control.
 */
using Engine;
using Engine.Assets;
using Engine.Core;
using Framework;
using Game.Tests.Data;
using Game.Tests.Mission.SetUp;
using Player;
using Xunit;
using State = LevelController.LevelState;

namespace Game.Tests.Shooting.Powerups;

/// <summary>
/// Powerups in a level of the booted game: the controller on the player, the tutorial on the
/// mission controller, the HUD's buttons over the shipped powerup items.
/// </summary>
public sealed class PowerupLevelTests : IDisposable
{
    private readonly LevelSetUpFixture _level = new();

    public PowerupLevelTests() => InGame.SetAppSwitch("_usePowerups", true);

    public void Dispose() => _level.Dispose();

    private static Powerup.PowerBullet Precision => DataAssets.Get<Powerup.PowerBullet>("Precision");

    private static Powerup.TargetHelper Spotter => DataAssets.Get<Powerup.TargetHelper>("Spotter");

    private static Powerup.SlowMotion SlowMo => DataAssets.Get<Powerup.SlowMotion>("SlowMo");

    /// <summary>
    /// The order counts, since a test compares this sequence with the control's own list.
    /// </summary>
    private static IEnumerable<Powerup.PowerupData> All => [Precision, Spotter, SlowMo];

    private Powerup.PowerupControl? Control => _level.Shooter.PowerupControl;

    // The menus keep a dialog of their own: this is the level interface's.
    private Menu.DialogPopup Dialog => LevelSetUpFixture.Find<GameScreen.ScreenManager>().GetPopup<Menu.DialogPopup>()!;

    /// <summary>
    /// Hidden buttons are searched too, because the group may still be switched off. Single fails
    /// the test if a powerup has no button or has two.
    /// </summary>
    private PowerupButton Button(Powerup.PowerupData powerup) =>
        _level.Hud._powerupGroup!.GetComponentsInChildren<PowerupButton>(true).Single(b => b.Data == powerup);

    /// <summary>
    /// Reads the child's own switch, so the answer does not depend on whether its parents are
    /// visible.
    /// </summary>
    private static bool Shown(SceneObject obj, string child) => obj.Transform.Find(child)!.SceneObject.ActiveSelf;

    /// <summary>
    /// With a callback, a tutorial is added to the controller's object and set up by the callback;
    /// without one, any tutorial found later was placed by the game itself.
    /// </summary>
    private LevelController Start(int number = 1, Action<Powerup.PowerupTutorial>? tutorial = null)
    {
        var controller = _level.Start(LevelSetUpFixture.Level(number), placeOnController: tutorial is null ? null : obj =>
        {
            var placed = obj.AddComponent<Powerup.PowerupTutorial>();
            tutorial(placed);
        });
        _level.Host.StepFrame();
        return controller;
    }

    // The next dialog may open in the frame the last one closes, so a new text counts as closed too.
    private void CloseDialog()
    {
        // Taken before dismissing, as the wait below compares against it to notice that a
        // following dialog has replaced this one.
        var text = Dialog._content!.Text;
        Dialog.Dismiss();
        _level.Host.RunUntil(() => !Dialog.SceneObject.ActiveSelf || Dialog._content.Text != text);
        _level.Host.StepFrame();
    }

    [Fact]
    public void The_controller_finds_the_players_powerups_and_leaves_levels_without_them()
    {
        Start();
        Assert.Equal(All, Control!.Powerups);
        Assert.Equal(["City1_N03", "City1_N05", "City1_N07"], Control.TutorialLevels.Select(l => l!.Name));
        _level.Leave();

        // Set before Start, as the control is put on the shooter while the level is being set up.
        InGame.SetAppSwitch("_usePowerups", false);
        Start();
        Assert.Null(Control);
    }

    [Fact]
    public void The_kill_cam_or_the_end_stops_every_powerup()
    {
        foreach (var next in new[] { State.KillCam, State.Ended })
        {
            var controller = Start();
            // One use each lets the HUD's presses below take effect.
            foreach (var powerup in All) powerup.Amount = 1;
            _level.Briefing.OnStartMission();
            _level.Hud.OnActivatePowerup(Spotter);
            _level.Hud.OnActivatePowerup(SlowMo);
            Assert.True(Spotter.Executing && SlowMo.Executing);

            controller.State = next;
            Assert.DoesNotContain(All, p => p.Executing);
            _level.Leave();
        }
    }

    [Fact]
    public void A_completed_tutorial_level_brings_its_tutorial_even_in_the_first_missions_and_the_group_waits_for_the_first()
    {
        LevelSetUpFixture.Level(4).IsCompleted = true;
        Spotter.TutorialDone = false;
        var controller = Start();

        // The level started is number 1, not the completed one, so the tutorial comes from the
        // player's progress and not from the level being played.
        var tutorial = Assert.Single(controller.SceneObject.GetComponents<Powerup.PowerupTutorial>());
        Assert.Equal([Spotter], tutorial.PowerupTutorialList);
        Assert.False(tutorial.ForceUsePowerup);
        _level.Briefing.OnStartMission();
        // The first tutorial level is not played yet: the group stays hidden until the tutorial shows it.
        Assert.False(_level.Hud.EnablePowerups);
        Assert.True(Dialog.SceneObject.ActiveSelf);
        Assert.Equal("Your targets flash through walls and cover. Find them before they find you.", Dialog._content!.Text);
        CloseDialog();

        // Explained without a forced use: done at once, and the powerups show as the tutorial ends.
        Assert.True(Spotter.TutorialDone);
        Assert.True(_level.Hud.EnablePowerups);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Far_into_the_special_missions_every_undone_tutorial_is_listed()
    {
        // With four special missions completed, the list holds the powerups not yet taught.
        // Precision is marked as taught, which leaves the other two.
        var specials = global::App.User!.Regions[0].SpecialLevels;
        for (var i = 0; i < 4; i++) specials[i].IsCompleted = true;
        Precision.TutorialDone = true;
        var controller = Start();
        Assert.Equal([Spotter, SlowMo], controller.GetComponent<Powerup.PowerupTutorial>()!.PowerupTutorialList);
    }

    [Fact]
    public void Nothing_left_to_explain_shows_no_dialog_and_lets_the_game_run()
    {
        foreach (var powerup in All) powerup.TutorialDone = true;
        var controller = Start(tutorial: t => (t.ShowIntro, t.ForceUsePowerup) = (false, false));
        // Listed although already taught, so the tutorial has to skip it when the mission starts.
        controller.GetComponent<Powerup.PowerupTutorial>()!.PowerupTutorialList.Add(Spotter);

        _level.Briefing.OnStartMission();
        _level.Host.StepFrame();
        Assert.False(Dialog.SceneObject.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(_level.Hud.EnablePowerups);
    }

    [Fact]
    public void The_forced_use_is_free_holds_the_game_until_taken_and_a_win_marks_it_taught_for_good()
    {
        // Owning none shows that the use in the tutorial is not taken from the player's stock.
        Precision.Amount = 0;
        var controller = Start(tutorial: t => (t.PowerupDataId, t.ShowIntro) = ("PowerupPrecision", true));
        var button = Button(Precision);

        _level.Briefing.OnStartMission();
        // The intro comes first because ShowIntro is set, and the powerup's own dialog follows
        // once it is closed.
        Assert.Equal("POWERUPS", Dialog._title!.Text);
        _level.Host.StepFrames(3);
        // Frames go on being stepped while game time stands still, so dialogs can still open and
        // close.
        Assert.Equal(0f, Time.TimeScale);
        CloseDialog();
        Assert.Equal("PRECISION", Dialog._title!.Text);
        CloseDialog();
        // Closed for good: the dialog does not come back from the screen manager's queue, invisible and swallowing touches.
        _level.Host.StepFrames(3);
        Assert.False(Dialog.SceneObject.ActiveSelf);

        // The free use: the button counts it, the game stays stopped and the controls blocked.
        _level.Host.StepFrames(3);
        // The label adds the free use to those owned: 0 owned and 1 extra read as 1.
        Assert.Equal("1", button.SceneObject.Transform.Find("Count")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text);
        Assert.False(Shown(button.SceneObject, "Plus"));
        Assert.True(button.ShowTip);
        Assert.True(Control!.IsOnTutorial);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(_level.Hud.ShootButtonEnabled);

        _level.Hud.OnActivatePowerup(Precision);
        _level.Host.StepFrame();
        Assert.True(Precision.Executing);
        // Stays at 0 instead of dropping to -1, because the press used up the button's extra
        // count.
        Assert.Equal(0, Precision.Amount);
        Assert.Equal((0, false, false), (button.ExtraCount, button.ShowTip, Control.IsOnTutorial));
        Assert.True(Shown(button.SceneObject, "Plus"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(_level.Hud.ShootButtonEnabled);
        // A forced use alone does not count as taught; that waits for the win thrown below.
        Assert.False(Precision.TutorialDone);

        EventManager.ThrowEvent(EventManager.EventType.WinMission, null, null);
        Assert.True(Precision.TutorialDone);
        var document = new SaveDocument();
        var saved = Precision.Save(document);
        // Cleared between saving and loading, so a true value afterwards can only have come from
        // the saved data.
        Precision.TutorialDone = false;
        Precision.Load(saved, document);
        Assert.True(Precision.TutorialDone);
    }

    [Fact]
    public void A_taught_powerups_tutorial_level_places_no_tutorial()
    {
        Precision.TutorialDone = true;
        var controller = Start(tutorial: t => t.PowerupDataId = "PowerupPrecision");
        // The tutorial was placed on the controller by the callback, so finding none means it was
        // removed during the start.
        Assert.Null(controller.GetComponent<Powerup.PowerupTutorial>());
    }

    [Fact]
    public void A_button_shows_its_uses_or_the_plus_and_its_press_shows_only_its_own_feedback()
    {
        Start();
        // Different amounts show both looks after a press: Precision falls to 0 and swaps its
        // count for the plus, while Spotter still has one left.
        Precision.Amount = 1;
        Spotter.Amount = 2;
        _level.Briefing.OnStartMission();
        // Shown by hand, since the group can otherwise stay hidden until a tutorial has run.
        _level.Hud.EnablePowerups = true;
        var precision = Button(Precision);
        var spotter = Button(Spotter);
        Assert.Equal("1", precision.SceneObject.Transform.Find("Count")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text);
        Assert.False(Shown(precision.SceneObject, "Plus"));
        Assert.Equal(Precision.Title, precision.SceneObject.Transform.Find("Name")!.SceneObject.GetComponent<Engine.UI.Label>()!.Text);

        _level.Hud.OnActivatePowerup(Precision);
        // No frame is stepped after the press, so the button must refresh within the call.
        Assert.True(Shown(precision.SceneObject, "Plus"));
        Assert.False(Shown(precision.SceneObject, "Count"));
        Assert.True(Shown(precision.SceneObject, "Activated") && !Shown(precision.SceneObject, "Idle"));
        Assert.True(Shown(precision.SceneObject, "Feedback"));

        _level.Hud.OnActivatePowerup(Spotter);
        Assert.True(Shown(spotter.SceneObject, "Feedback"));
        // Pressing a second button takes the feedback away from the first, although Precision was
        // not stopped here.
        Assert.False(Shown(precision.SceneObject, "Feedback"));
        Assert.False(Shown(Button(SlowMo).SceneObject, "Feedback"));
    }
}
