/*
 * Checks what the HUD lays over the game: the ammo clip, the warnings, the player's health bar
 * with its trailing part, and the celebration and tutorial messages. Each test calls the overlay
 * directly or sets the level's state, steps the fixture's host and then looks at the widgets,
 * mostly through the fixture's Shown. The tests of timed overlays set the game's time scale to
 * zero, so whatever still moves must be running on real time.
 */
using Engine.Audio;
using Engine.Core;
using Game.Tests.Shooting;
using Xunit;
using static Game.Tests.Mission.Hud.HudFixture;
using static HUDWarnings;

namespace Game.Tests.Mission.Hud;

public sealed class OverlayTests : IDisposable
{
    private readonly HudFixture _level = new();

    private HUDClip Clip => _level.Hud._ammoClipLabel!;

    private HUDMessages Messages => _level.Hud.Messages!;

    private HUDWarnings Warnings => _level.Hud.Warnings!;

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// Reads the children afresh on every call, in sibling order, so a list kept from before a
    /// resize can be compared with the one after it.
    /// </summary>
    private Transform[] Icons() => [.. Clip._ammoClip!.Transform.Children];

    private bool[] Bullets() => [.. Icons().Select(icon => icon.Find("Bullet")!.SceneObject.ActiveSelf)];

    [Fact]
    public void The_clip_grows_by_copies_of_its_first_icon_and_shrinks_from_the_front()
    {
        Clip.SetClipSize(3);
        _level.Host.StepFrame();
        Clip.SetClipSize(5);
        Assert.Equal(5, Icons().Length);
        // Growing the clip also fills it: the added icons carry their bullets and the label reads
        // 5/5.
        Assert.All(Bullets(), Assert.True);
        Assert.Equal("5/5", Clip.clipNumLabel!.Text);

        // Taken before the shrink: if the clip of two equals these icons, the first three were the
        // ones removed. No frame passes in between, so the removal must show at once.
        var lastTwo = Icons()[3..];
        Clip.SetClipSize(2);
        Assert.Equal(lastTwo, Icons());

        Clip.SetClipSize(5);
        Clip.SetAmmoInfo(0);
        Assert.All(Bullets(), Assert.False);
        Assert.Equal("EMPTY 0/5", Clip.clipNumLabel!.Text);
        Clip.SetAmmoInfo(2);
        // Rounds are used up from the back: with 2 of 5 left, the first two icons keep their
        // bullets.
        Assert.Equal([true, true, false, false, false], Bullets());
        // A spent round's front drops to the bottom of the draw order.
        Assert.Equal(0, Icons()[3].GetChild(1).SceneObject.GetComponent<Engine.UI.Widget>()!.Depth);
    }

    [Fact]
    public void The_newest_warning_shows_and_spotted_sticks_until_the_list_empties()
    {
        var source = Warnings.GetComponent<AudioSource>()!;
        Warnings.AddWarning(WarningType.CautionRunning, 1);
        Warnings.AddWarning(WarningType.CautionBody, 2);
        Assert.True(Shown(Warnings._cautionBody));
        Assert.False(Shown(Warnings._cautionRunning));
        // The sound follows the list: a warning starts one, and removing the last warning clears
        // it.
        Assert.NotEmpty(source.OneShots);

        Warnings.RemoveWarning(2);
        // Removing the newest warning brings back the one before it, which is still in the list.
        Assert.True(Shown(Warnings._cautionRunning));
        Warnings.RemoveWarning(1);
        Assert.Equal(WarningType.None, Warnings.CurrentWarning);
        Assert.False(Shown(Warnings._cautionRunning));
        Assert.Empty(source.OneShots);

        Warnings.AddWarning(WarningType.Spotted, 3);
        // A newer warning would normally take over, as above, but it does not displace Spotted.
        Warnings.AddWarning(WarningType.CautionKill, 4);
        Assert.True(Shown(Warnings._spotted));
        Assert.False(Shown(Warnings._cautionKill));
        Warnings.RemoveWarning(3);
        Warnings.RemoveWarning(4);
        Assert.False(Shown(Warnings._spotted));
    }

    [Fact]
    public void A_known_id_keeps_its_place_and_only_changes_its_type()
    {
        Warnings.AddWarning(WarningType.CautionRunning, 1);
        Warnings.AddWarning(WarningType.CautionMissed, 2);
        // Id 1 is already listed, so it changes its type without becoming the newest. Id 2 stays
        // current, and id 1 shows its new type only after id 2 is removed.
        Warnings.AddWarning(WarningType.CautionDamage, 1);
        Assert.Equal(WarningType.CautionMissed, Warnings.CurrentWarning);
        Warnings.RemoveWarning(2);
        Assert.Equal(WarningType.CautionDamage, Warnings.CurrentWarning);
    }

    [Fact]
    public void The_trailing_bar_catches_up_in_one_real_second_while_the_game_stands_still()
    {
        var bar = _level.Hud._pvpUserHpBar!;
        bar.SceneObject.SetActive(true);
        // The bar sits in the PvP content, so both are switched on before it is refreshed.
        _level.Hud._pvpContent!.SetActive(true);
        bar.Refresh(100f, 100f);
        bar.Refresh(40f, 100f);
        GameTime.TimeScale = 0f;
        Assert.Equal(0.4f, bar._fill!.FillAmount, 3);
        _level.Host.StepFrame();
        // The front fill jumps to 0.4 at once, while the trailing one has closed 0.15 of the 0.6
        // gap after a frame.
        Assert.Equal(0.85f, bar._fillContent!.FillAmount, 2);
        _level.Host.Step(1.0);
        Assert.Equal(0.4f, bar._fillContent.FillAmount, 3);
        // A rise in health has no trailing phase: both fills jump to full in the same call.
        bar.Refresh(100f, 100f);
        Assert.Equal(1f, bar._fill.FillAmount);
        Assert.Equal(1f, bar._fillContent.FillAmount);
    }

    [Fact]
    public void A_headshot_during_the_kill_cam_celebrates_when_the_kill_cam_ends()
    {
        _level.Controller.State = LevelController.LevelState.KillCam;
        _level.Controller.ComputeHeadshot();
        _level.Controller.ComputeHeadshot();
        // Frames pass while the level is in its kill cam state, to show that the headshots are
        // held back and not merely late.
        _level.Host.StepFrames(3);
        Assert.False(Shown(Messages._headshotCelebration));
        Assert.False(Shown(Messages._endGameHeadshotCelebration));
        // Plays a short replay to its end, which releases the held celebration in its end-of-game
        // form.
        _level.KillCam.FlyToArrival(_level.Host);
        Assert.True(Shown(Messages._endGameHeadshotCelebration));

        _level.Controller.State = LevelController.LevelState.Sniping;
        Messages.ShowHeadshotCelebration();
        // The later celebration replaces the earlier one, so the two are never on screen together
        // here.
        Messages.ShowHeartShotCelebration();
        Assert.False(Shown(Messages._headshotCelebration));
        Assert.True(Shown(Messages._heartShotCelebration));
    }

    [Fact]
    public void One_tutorial_message_at_a_time_and_scope_ones_only_while_aiming()
    {
        Messages.ShowWantedKilled("Viktor");
        Messages.ShowZoomTutorial();
        Assert.True(Messages.IsZoomTutorialVisible);
        Assert.False(Shown(Messages._wantedKilled));

        // The wind message pushes out the zoom message at once but stays hidden itself, because
        // nobody is aiming yet.
        Messages.ShowWindTutorial();
        Assert.False(Messages.IsZoomTutorialVisible);
        Assert.False(Shown(Messages._windTutorial!.SceneObject));
        _level.PlayWeapon();
        // A forced zoom counts as aiming; clearing it below ends the aiming, and the message hides
        // again.
        _level.Camera.OverrideZoom = 2f;
        _level.Host.Step(1);
        Assert.True(Shown(Messages._windTutorial.SceneObject));
        _level.Camera.OverrideZoom = null;
        _level.Host.Step(1);
        Assert.False(Shown(Messages._windTutorial.SceneObject));
    }

    [Fact]
    public void The_wanted_kill_shows_for_three_real_seconds_from_the_first_call()
    {
        GameTime.TimeScale = 0f;
        Messages.ShowWantedKilled("Viktor");
        _level.Host.Step(2.0);
        // The repeated call must not restart the clock. The check comes 3.25 seconds after the
        // first call but only 1.25 after this one, so a restarted timer would still show the
        // message.
        Messages.ShowWantedKilled("Viktor");
        Assert.Equal("Viktor", Messages._wantedKilledTitle!.Text);
        _level.Host.Step(1.25);
        Assert.False(Shown(Messages._wantedKilled));
    }
}
