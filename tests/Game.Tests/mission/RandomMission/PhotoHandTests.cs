/*
 * Follows the hand that holds the target's photo as the mission starts, pauses and resumes.
 * StartWithHand loads the level with the hand and waits for the weapon; the tests then call the
 * controller's handlers and step the host, because hiding the hand takes time and the state
 * changes only after it. The hand's active flag tells whether it is out.
 */
using Engine;
using Engine.Core;
using RandomMission;
using Xunit;
using static EventManager;

namespace Game.Tests.Mission.Generated;

/// <summary>The photo hand between the briefing, the mission, the pause and the end.</summary>
public sealed class PhotoHandTests : IDisposable
{
    private readonly GeneratedLevelFixture _level = new();

    public void Dispose() => _level.Dispose();

    private bool HandOut => _level.Hand!.SceneObject.ActiveSelf;

    private RandomLevelController StartWithHand()
    {
        var controller = _level.Start(photoHand: true);
        _level.Arm();
        return controller;
    }

    [Fact]
    public void The_hand_shows_the_briefing_and_a_second_start_while_it_hides_is_ignored()
    {
        var controller = StartWithHand();
        var starts = 0;
        EventManager.Instance!.NotifEvent += e => starts += e.eventType == EventType.MissionStart ? 1 : 0;
        Assert.True(HandOut);

        controller.OnStartMission();
        // A quarter of a second falls within the hiding, so the second call arrives while Starting
        // is still true and must not raise another MissionStart.
        _level.Host.Step(0.25);
        controller.OnStartMission();
        Assert.True(controller.Starting);
        _level.Host.Step(0.5);

        Assert.Equal(1, starts);
        Assert.Equal(LevelController.LevelState.Sniping, controller.State);
        Assert.False(HandOut);
        Assert.False(controller.Starting);
    }

    [Fact]
    public void Pausing_brings_the_hand_out_over_the_weapon_and_resuming_returns_the_weapon_half_a_real_second_later()
    {
        var controller = StartWithHand();
        controller.OnStartMission();
        // The mission must have reached Sniping first, since a pause in any other state leaves the
        // hand alone.
        _level.Host.Step(1.0);

        controller.OnPause();
        Assert.True(HandOut);
        Assert.False(_level.Shooter.ShowWeapon);
        Assert.Equal(1f, _level.Shooter.CameraMovement!.OverrideZoom);

        controller.OnResume();
        // The weapon is due after 0.5 s: at 0.4 s the level is still paused, at 0.6 s it is back
        // to sniping.
        _level.Host.Step(0.4);
        Assert.Equal(LevelController.LevelState.Paused, controller.State);
        _level.Host.Step(0.2);
        Assert.Equal(LevelController.LevelState.Sniping, controller.State);
        Assert.False(HandOut);
        Assert.True(_level.Shooter.ShowWeapon);
        Assert.Null(_level.Shooter.CameraMovement.OverrideZoom);
    }

    [Fact]
    public void A_pause_outside_sniping_leaves_the_hand_where_it_is()
    {
        var controller = StartWithHand();
        // The hand is out during the briefing, so it is put away first; otherwise a pause that
        // brought it out would go unseen.
        _level.Hand!.SceneObject.SetActive(false);
        controller.OnPause();
        Assert.False(HandOut);
        Assert.Equal(LevelController.LevelState.Briefing, controller.State);
        Assert.Null(_level.Shooter.CameraMovement!.OverrideZoom);
    }
}
