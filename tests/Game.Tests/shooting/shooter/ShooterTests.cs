/*
 * Drives the player's shooter through presses, releases and reloads, and checks the magazine, the
 * timing, the hits and the events that follow. xUnit makes a new instance for each test, so each
 * one starts with its own ShooterRig, a full magazine and an empty list of events. A test usually
 * sets the zoom, calls ShootUp and steps the host, because the effects of a shot are read only
 * after frames have passed. Frames last 0.05 seconds, which sets the tolerances on measured times.
 */
using System.Reflection;
using Engine.Core;
using Player;
using Xunit;

namespace Game.Tests.Shooting;

public sealed class ShooterTests : IDisposable
{
    private readonly ShooterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private CharacterShooter Shooter => _rig.Shooter;

    private int Clip => _rig.Rifle.UpgradedParams.ClipSize;

    /// <summary>
    /// The lookup uses the object's runtime type and finds non-public instance fields by name. A
    /// private field declared in a base class, or a renamed one, is not found and the call throws.
    /// </summary>
    private static void SetDesignerField(object on, string field, object value) =>
        on.GetType().GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(on, value);

    [Fact]
    public void The_rifle_is_built_from_its_model_with_a_full_magazine()
    {
        Assert.NotNull(Shooter.Weapon);
        Assert.Same(_rig.Rifle, Shooter.Weapon!.Data);
        Assert.NotNull(Shooter.Weapon.Muzzle);
        Assert.Equal(Clip, Shooter.CurrentAmmo);
    }

    // A single-shot rifle fires on release only, and only through the scope; unzoomed the release
    // fires nothing and says the scope is needed.
    [Theory]
    [InlineData(4f, 0, 1, 0)]
    [InlineData(1f, 0, 0, 1)]
    public void A_single_shot_leaves_on_release_through_the_scope(float zoom, int afterPress, int afterRelease, int needsScope)
    {
        var told = 0;
        Shooter.FireNeedsScope += () => told++;
        _rig.Zoom(zoom);
        Shooter.ShootDown();
        _rig.Host.StepFrames(2);
        // Checked between press and release, so a shot leaving too early can't pass for the one
        // fired on release.
        Assert.Equal(Clip - afterPress, Shooter.CurrentAmmo);
        Shooter.ShootUp();
        _rig.Host.StepFrames(2);
        Assert.Equal((Clip - afterRelease, needsScope), (Shooter.CurrentAmmo, told));
    }

    // The HUD says to zoom in for 2 real seconds from the last release with the scope down.
    [Fact]
    public void A_release_with_the_scope_down_shows_the_zoom_in_line_for_two_seconds_from_the_last_one()
    {
        var warning = _rig.Level.Hud.Messages!._zoomToFireWarning!;
        _rig.Zoom(1f);
        // Stops game time, so the line can only go away if it is timed by the real clock.
        GameTime.TimeScale = 0f;
        Shooter.ShootUp();
        Assert.True(warning.ActiveSelf);
        _rig.Host.Step(1.5);
        Shooter.ShootUp();
        _rig.Host.Step(1.5);
        // 3 seconds have passed since the first release but only 1.5 since the second, so the line
        // is still up. Another 0.6 makes 2.1 and it goes.
        Assert.True(warning.ActiveSelf);
        _rig.Host.Step(0.6);
        Assert.False(warning.ActiveSelf);
    }

    [Fact]
    public void Held_automatic_fire_follows_the_cool_down_stops_on_the_emptying_shot_and_reloads_after_the_delay()
    {
        SetDesignerField(_rig.Rifle, "_automaticFire", true);
        var shots = new List<float>();
        float? started = null, ended = null;
        // Refilling the magazine raises this event too, with the full count; only lower counts are
        // taken as shots.
        Shooter.CurrentAmmoChanged += rounds => { if (rounds < Clip) shots.Add(Engine.Time.TimeSinceStartup); };
        Shooter.StartReloading += () => started = Engine.Time.TimeSinceStartup;
        Shooter.EndReloading += () => ended = Engine.Time.TimeSinceStartup;
        _rig.Zoom(4f);

        Shooter.ShootDown();
        _rig.Host.Step(Clip / _rig.Rifle.UpgradedParams.FireRate + 0.5);

        Assert.Equal(Clip, shots.Count);
        var coolDown = 1f / _rig.Rifle.UpgradedParams.FireRate;
        // A shot can leave only on a frame, so a gap may run over the cool-down by up to one frame
        // of 0.05 seconds, plus a little for float error.
        foreach (var (a, b) in shots.Zip(shots.Skip(1))) Assert.InRange(b - a, coolDown - 0.001f, coolDown + 0.051f);
        _rig.Host.RunUntil(() => ended is not null);
        // The reload starts 0.7 seconds after the emptying shot, give or take a frame.
        Assert.Equal(0.7f, started!.Value - shots[^1], 0.06f);
        Assert.Equal(_rig.Rifle.UpgradedParams.ReloadTime, ended!.Value - started.Value, 0.06f);
        Assert.Equal(Clip, Shooter.CurrentAmmo);

        // Still held: the emptying shot ended the automatic fire.
        _rig.Host.Step(1);
        // The trigger was not released, so a full magazine a second later shows that the refill
        // did not start the fire again.
        Assert.Equal(Clip, Shooter.CurrentAmmo);
    }

    [Fact]
    public void A_manual_reload_with_a_full_magazine_does_nothing_and_with_rounds_left_empties_it_at_once()
    {
        Shooter.ReloadFromButton();
        Assert.Equal(Clip, Shooter.CurrentAmmo);
        _rig.Zoom(4f);
        // A release alone fires a single-shot rifle. The spent round matters here, since a full
        // magazine would refuse the reload.
        Shooter.ShootUp();
        _rig.Host.StepFrame();
        Shooter.ReloadFromButton();
        Assert.Equal(0, Shooter.CurrentAmmo);
        // The 0.75 seconds leave room for a delay before the reload, on top of the reload time
        // itself.
        _rig.Host.Step(0.75 + _rig.Rifle.UpgradedParams.ReloadTime);
        Assert.Equal(Clip, Shooter.CurrentAmmo);
    }

    [Fact]
    public void A_miss_that_would_have_hit_a_live_person_teaches_wind_and_distance_until_a_later_hit()
    {
        var person = _rig.Person(60f);
        var camera = _rig.Level.Camera.SceneObject.GetComponent<Engine.Rendering.Camera>()!;
        // The rig puts the middle of the person's body on the view's axis, so a ray through the
        // centre of the screen meets them.
        Shooter.TestFakeShoot(camera.ScreenPointToRay(new System.Numerics.Vector2(Engine.Screen.Width / 2, Engine.Screen.Height / 2)));
        Assert.True(_rig.Level.Controller.ShowWindDistanceTip);

        _rig.Zoom(4f);
        Shooter.ShootUp();
        _rig.Host.StepFrame();
        Assert.Same(person, Shooter.LastHits[0].person);
        Assert.False(_rig.Level.Controller.ShowWindDistanceTip);
    }

    [Fact]
    public void Two_kills_in_one_shot_report_a_double_kill_and_count_for_the_rifle()
    {
        var reported = new List<string>();
        global::App.Achievements!.Reported += (name, _) => reported.Add(name);
        _rig.Person(60f);
        // Both people stand on the same line, at 60 and 90, so one bullet has to pass through the
        // first to reach the second.
        _rig.Person(90f);
        _rig.Level.Controller.HitKillEnabled = true;
        // Achievements count only behind their developer switch.
        (TestController.Instance ?? new Engine.Core.SceneObject("TestController").AddComponent<TestController>()).beAchievement = true;
        // Taken before the shot, so that the test measures the gain of 2 and not a total that may
        // already hold points.
        var before = AchievementsManager.Instance.Points(AchievementsManager.AchievementType.SniperRifleKills);

        _rig.Zoom(4f);
        Shooter.ShootUp();
        _rig.Host.StepFrame();

        // Entries without a person are left out, and the two that remain must both be kills.
        Assert.Equal([true, true], Shooter.LastHits.Where(h => h.person is not null).Select(h => h.killed));
        Assert.Equal([Social.AchievementManager.DoubleKill], reported);
        Assert.Equal(before + 2, AchievementsManager.Instance.Points(AchievementsManager.AchievementType.SniperRifleKills));
        Assert.Equal(2, AchievementsManager.Instance.tempRecorder.NormalLevelKillAmount);
    }

    // The shot's events make characters react; shooting the Wanted person keeps them quiet.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shot_events_follow_the_feedback_unless_a_wanted_person_was_hit(bool wanted)
    {
        // The component is added while the person's holder is still inactive, so it is in place
        // before their first frame.
        _rig.Person(60f, p => { if (wanted) p.SceneObject.AddComponent<Game.Tests.Modes.Wanted.ShownWantedPerson>(); });
        _rig.Zoom(4f);
        Shooter.ShootUp();
        // The feedback comes after a delay, so a full second is given before the events are read.
        // Without the wait, the wanted case would pass too early.
        _rig.Host.Step(1);
        Assert.Equal(!wanted, _rig.Events.Contains(EventManager.EventType.Fired));
        Assert.Equal(!wanted, _rig.Events.Contains(EventManager.EventType.ShotNoise));
    }

    [Fact]
    public void A_weapon_change_rebuilds_the_model_and_refills_the_magazine()
    {
        var old = Shooter.Weapon!;
        _rig.Zoom(4f);
        Shooter.ShootUp();
        _rig.Host.StepFrame();
        Assert.Equal(Clip - 1, Shooter.CurrentAmmo);

        // Old and new are the same weapon here, and the change must still destroy the old model
        // and build another.
        Shooter.OnWeaponChanged(_rig.Rifle, _rig.Rifle);
        _rig.Host.StepFrames(3);

        Assert.False(old.IsAlive());
        Assert.True(Shooter.Weapon.IsAlive());
        Assert.Equal(Clip, Shooter.CurrentAmmo);
    }

    // In the kill cam the tracer's long delay holds the ordinary feedback back; the kill cam's end gives it.
    [Fact]
    public void During_the_kill_cam_the_shots_feedback_waits_for_the_kill_cams_end()
    {
        var person = _rig.Person(200f);
        _rig.Level.Controller.HitKillEnabled = true;
        _rig.Zoom(4f);
        Shooter.ShootUp();
        // The state is changed before a frame is stepped after the release, so the shot's feedback
        // is still to come when the kill cam takes over.
        _rig.Level.Controller.State = LevelController.LevelState.KillCam;
        Shooter.ShowKillCam();
        _rig.Host.Step(2);
        Assert.DoesNotContain(EventManager.EventType.Fired, _rig.Events);
        // Only the feedback waits: the person is already dead while the kill cam is still running.
        Assert.False(person.IsAlive);

        _rig.Level.Controller.KillCam!.FlyToArrival(_rig.Host);

        Assert.Contains(EventManager.EventType.Fired, _rig.Events);
    }

    [Fact]
    public void Weapon_content_that_is_not_ready_is_awaited_with_one_warning()
    {
        var missing = Engine.Assets.DataAssets.Get<WeaponData>("Kestrel");
        using var log = Engine.Log.Capture();
        Shooter.OnWeaponChanged(_rig.Rifle, missing);
        // 20 frames are a full second of waiting, so a warning written on each frame would show up
        // as many. Until the content is ready, the shooter keeps the old rifle.
        _rig.Host.StepFrames(20);
        Assert.Single(log.Messages(Engine.Diagnostics.LogLevel.Warning), m => m.Contains("Kestrel", StringComparison.Ordinal));
        Assert.Same(_rig.Rifle, Shooter.Weapon!.Data);
    }
}
