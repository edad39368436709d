/*
 * Tests the HUD of a running mission against the first UI system's widgets. HudFixture builds the
 * level with the controller already sniping and the HUD shown, so its creation step has run before
 * a test begins. The tests then set HUD properties, or act through the shooter, camera, input or
 * event bus, and read back which objects are active and what the labels say. Several of them rely
 * on order, such as setting the clip size before the ammo or the objective before the info slot.
 */
using Engine.Devices;
using Engine.UI.Atlases;
using Xunit;
using static Game.Tests.Mission.Hud.HudFixture;

namespace Game.Tests.Mission.Hud;

/// <summary>
/// Visibility is judged by an object's own active flag through Shown, which also treats a missing
/// widget as hidden, not by whether its parents are active.
/// </summary>
public sealed class HudTests : IDisposable
{
    private readonly HudFixture _level = new();

    private GameScreen.HUD Hud => _level.Hud;

    public void Dispose() => _level.Dispose();

    [Fact]
    public void Creation_hides_what_the_briefing_has_not_given_yet()
    {
        Assert.False(Shown(Hud._reloadButton));
        Assert.False(Shown(Hud._photoGroup));
        Assert.False(Shown(Hud._objectiveLabelGroup));
        Assert.False(Shown(Hud._killBar!.SceneObject));
        Assert.False(Shown(Hud._pvpContent));
        Assert.True(Shown(Hud._pauseButton));
        Assert.Equal("1X", Hud._zoomLabels[0]!.Text);
    }

    // The touch layout is always on: the desk fire button never shows.
    [Theory]
    [InlineData(false, false, true, true, true, true)]
    [InlineData(true, false, false, true, true, true)]
    [InlineData(false, true, true, false, true, false)]
    [InlineData(false, false, true, true, false, false)]
    [InlineData(true, true, false, false, false, false)]
    public void Controls_follow_the_blocks_and_the_zoom_switch(bool blockShoot, bool blockZoom, bool fire, bool slider, bool zoomButton, bool sliderWithSwitch)
    {
        Hud.BlockShoot = blockShoot;
        Hud.BlockZoom = blockZoom;
        Assert.Equal(fire, Shown(Hud._shootTouchButton));
        Assert.False(Shown(Hud._shootButton));
        Assert.Equal(slider, Shown(Hud._zoomSlider));
        // The switch cannot override a zoom block: asked for while BlockZoom is set, it leaves the
        // slider hidden and reads back false. Without a block, turning it off hides the slider.
        Hud.ShowZoomButton = zoomButton;
        Assert.Equal(sliderWithSwitch, Shown(Hud._zoomSlider));
        Assert.Equal(sliderWithSwitch, Hud.ShowZoomButton);
    }

    [Fact]
    public void Blocking_input_hides_a_photo_on_display_and_leaves_a_missing_one_alone()
    {
        Hud.BlockInput = true;
        Assert.False(Shown(Hud._touchAim));
        Assert.False(Shown(Hud._photoGroup));
        // The frame is switched on by hand with no photo given. Releasing the block must leave it
        // as it is, since the HUD manages the frame only for a photo it has been given.
        Hud._photoGroup!.SetActive(true);
        Hud.BlockInput = false;
        Assert.True(Shown(Hud._photoGroup), "without a photo the frame is not touched");

        // The isProtect flag decides which of the two textures carries the picture, and the other
        // one stays hidden.
        Hud.ShowPhoto(new PixelImage(4, 4), isProtect: true);
        Assert.True(Shown(Hud._protectTexture));
        Assert.False(Shown(Hud._wantedTexture));
        Hud.BlockInput = true;
        Assert.False(Shown(Hud._photoGroup));
        Hud.BlockInput = false;
        Assert.True(Shown(Hud._photoGroup));
    }

    [Theory]
    [InlineData(3, true, true)]
    [InlineData(5, false, false)]
    [InlineData(0, false, true)]
    public void The_reload_button_shows_for_a_part_used_magazine(int rounds, bool shown, bool canReload)
    {
        Hud.SetClipSize(5);
        var presses = 0;
        Hud.ReloadPressed += () => presses++;
        // With a clip of 5, three rounds both allow a reload and show the button, and five allow
        // neither. An empty magazine can be reloaded, but the button stays hidden.
        _level.Shooter.NotifyAmmo(rounds);
        Assert.Equal(shown, Shown(Hud._reloadButton));
        Assert.Equal(canReload, Hud.CanReload);
        // Called directly, whether or not the button is visible. ReloadPressed is raised when
        // CanReload holds, so 0 rounds give one press and a full clip none.
        Hud.OnReloadPressed();
        Assert.Equal(canReload ? 1 : 0, presses);
        Assert.False(Shown(Hud._reloadButton));
    }

    [Fact]
    public void Info_slot_one_is_plain_beside_the_objective_and_merged_without_it()
    {
        Hud.OnScreenInfoCaption = "Targets left: ";
        Hud.OnScreenInfoContent = "3";
        // Both labels are written at once: the merged one joins caption and value, the plain one
        // holds the value alone. Which group is seen is decided later, by ShowOnScreenInfo1.
        Assert.Equal("Targets left: 3", Hud._screenInfo1Label_M!.Text);
        Assert.Equal("3", Hud._screenInfo1Label!.Text);

        Hud.ShowOnScreenInfo1 = true;
        Assert.True(Shown(Hud._screenInfo1Group_M));
        Assert.False(Shown(Hud._screenInfo1Group));
        Hud.ShowOnScreenInfo1 = false;

        Hud.ShowObjective("Take out the courier");
        // The slot is switched off and on again around ShowObjective, so the choice between the
        // plain and the merged group is made anew with an objective present.
        Hud.ShowOnScreenInfo1 = true;
        Assert.True(Shown(Hud._screenInfo1Group));
        Assert.False(Shown(Hud._screenInfo1Group_M));
        Assert.True(Hud.ShowOnScreenInfo1);
        Assert.Equal("Take out the courier", Hud._objectiveLabel!.Text);
    }

    /// <summary>
    /// The time shown is the whole seconds plus one, split into minutes and seconds together. So
    /// 59.5 becomes 60 and reads 1:00, never 0:60, while 125.3 becomes 126 and reads 2:06. An exact
    /// 60 reads 1:01, and 0 still reads 0:01.
    /// </summary>
    [Theory]
    [InlineData(59.5f, "1:00")]
    [InlineData(125.3f, "2:06")]
    [InlineData(60f, "1:01")]
    [InlineData(0f, "0:01")]
    public void The_time_left_reads_minutes_and_seconds_of_one_instant(float seconds, string text)
    {
        Hud.OnScreenInfoCaption = "Time ";
        Hud.OnScreenValueTime = seconds;
        Assert.Equal(text, Hud._screenInfo1Label!.Text);
        Assert.Equal("Time " + text, Hud._screenInfo1Label_M!.Text);
    }

    // The merged label writes caption and value with nothing between, so each caption the levels
    // give the HUD carries its own space, in every language.
    [Theory]
    [InlineData("TimeLeftHud", "English", "TIME LEFT 1:15")]
    [InlineData("TimeLeftHud", "Chinese", "剩余时间 1:15")]
    [InlineData("CountdownHud", "English", "TIME LEFT 1:15")]
    [InlineData("TargetCounterHud", "English", "TARGETS LEFT 1:15")]
    [InlineData("HeadShotCounterHud", "Chinese", "剩余爆头 1:15")]
    [InlineData("SpawnerCountHud", "English", "ENEMIES LEFT 1:15")]
    public void A_merged_info_line_keeps_its_caption_apart_from_its_value(string key, string language, string line)
    {
        Localization.language = language;
        Hud.OnScreenInfoCaption = key;
        // 74.2 seconds count as 75, which gives the 1:15 that ends each expected line. The caption
        // is passed as a key and appears translated, so the language is set first.
        Hud.OnScreenValueTime = 74.2f;
        Assert.Equal(line, Hud._screenInfo1Label_M!.Text);
    }

    [Fact]
    public void A_powerup_tip_singles_out_its_button_and_none_clears_them_all()
    {
        var buttons = Hud._powerupGroup!.GetComponentsInChildren<PowerupButton>(includeInactive: true);
        // ToArray runs the lazy projection once, giving the buttons separate SlowMotion instances
        // and keeping those same instances for the calls below. As the kind is the same
        // throughout, the tip has to match by instance.
        var data = buttons.Select(b => b.Data = new Player.Powerup.SlowMotion()).ToArray();
        Hud.ShowPowerupTip(data[1]);
        Assert.Equal([false, true, false], buttons.Select(b => b.ShowTip));
        // A tip also disables the other buttons, so the player can use just the one pointed out.
        // Passing null lifts both effects.
        Assert.Equal([true, false, true], buttons.Select(b => b.Disable));
        Hud.SetPowerupExtra(data[1], 1);
        Assert.Equal([0, 1, 0], buttons.Select(b => b.ExtraCount));

        Hud.ShowPowerupTip(null);
        Assert.All(buttons, b => Assert.False(b.ShowTip));
        Assert.All(buttons, b => Assert.False(b.Disable));
    }

    [Fact]
    public void The_zoom_follows_the_camera_and_is_announced_only_to_listeners()
    {
        _level.Camera.ChangeZoomValue(1.4f);
        // The camera's change to 1.4 leaves the HUD at 1 here, before PlayWeapon is called.
        Assert.Equal(1f, Hud.CurrentZoom);
        _level.PlayWeapon();
        _level.Camera.OverrideZoom = 4f;
        _level.Camera.UpdateZoom();
        Assert.Equal("4X", Hud._zoomLabels[0]!.Text);

        var slider = Hud._zoomSlider!.GetComponent<Engine.UI.Slider>()!;
        var announced = 0;
        // The first assignment comes before anyone listens. Repeating 0.3 after subscribing
        // changes nothing and must stay silent, so the count rises only with the move to 0.6.
        slider.Value = 0.3f;
        Hud.ZoomChanged += () => announced++;
        slider.Value = 0.3f;
        Assert.Equal(0, announced);
        slider.Value = 0.6f;
        Assert.Equal(1, announced);
        Assert.Equal(0.6f, Hud.CurrentZoom, 3);
    }

    [Fact]
    public void The_back_key_pauses_the_mission_and_the_kill_cam_clears_the_controls()
    {
        _level.Host.Engine.Input.SetKey(KeyCode.Escape, true);
        _level.Host.StepFrame();
        // The key is released after one frame, so it does not count as held while the mission
        // resumes.
        _level.Host.Engine.Input.SetKey(KeyCode.Escape, false);
        Assert.Equal(LevelController.LevelState.Paused, _level.Controller.State);

        _level.Controller.OnResume();
        Assert.True(Hud.SceneObject.ActiveSelf, "resuming shows the HUD again");
        Hud.ShowKillCam();
        Assert.False(Shown(Hud._shootTouchButton));
        Assert.False(Shown(Hud._pauseButton));
        Assert.False(Shown(Hud._ammoClipLabel!.SceneObject));
    }

    [Fact]
    public void A_character_killing_the_player_bleeds_the_screen()
    {
        // Neither a sender nor parameters are needed for the blood to show.
        EventManager.ThrowEvent(EventManager.EventType.Killed, null, null);
        Assert.True(Shown(Hud._bloodyScreen));
    }

    [Fact]
    public void Going_to_the_background_while_sniping_pauses_through_the_hud()
    {
        var heard = 0;
        Hud.Paused += () => heard++;
        // Pausing the engine stands for the game going to the background. The HUD raises Paused
        // once, and the controller ends up in the Paused state.
        _level.Host.Engine.SetPaused(true);
        Assert.Equal(1, heard);
        Assert.Equal(LevelController.LevelState.Paused, _level.Controller.State);
    }

    [Fact]
    public void A_second_hurt_while_the_indicator_shows_leaves_the_blood_mark_in_place()
    {
        // Creation leaves the PvP content hidden, so it is switched on before the hurt indicator
        // is used.
        Hud._pvpContent!.SetActive(true);
        Hud.SetUserHurt();
        var first = Hud._pvpUserHurtBoodTF!.LocalPosition;
        // Half of 1180 by 620 puts the edges at 590 and 310 from the centre. The mark has to lie
        // on one of them, with X at plus or minus 590 or Y at plus or minus 310.
        var (w, h) = (1180f / 2f, 620f / 2f);
        Assert.True(MathF.Abs(first.X) == w || MathF.Abs(first.Y) == h, $"{first} lies on no edge");
        // Further hits arrive with no frame between them, while the indicator is still showing, so
        // the mark must keep its first position.
        for (var i = 0; i < 5; i++) Hud.SetUserHurt();
        Assert.Equal(first, Hud._pvpUserHurtBoodTF.LocalPosition);
        Assert.True(Shown(Hud._pvpUserHurtTip));
    }
}
