/*
 * Drives a weapon holder through reloads, aiming and a pause, and checks its pose, sway and
 * animator state against the clock. The constructor wires view, holder and rifle together and
 * swaps the animator's controller for a two-state one. Reload tests call ReloadTime to fix how
 * long the reload lasts, then Run, which starts it and records a Sample after each frame, and they
 * read single moments back through At. PoseDepth turns the carrier's position into the one number
 * those samples compare.
 */
using System.Numerics;
using System.Reflection;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Player;
using Xunit;

namespace Game.Tests.Shooting;

/// <summary>
/// The weapon holder under a view in the shooting rig, carrying the shipped rifle's level model
/// with a one-second reload clip. Frames are a twentieth of a second.
/// </summary>
public sealed class WeaponBobTests : IDisposable
{
    private readonly ShooterRig _rig = new();
    private readonly Transform _view = new SceneObject("View").Transform;
    private readonly WeaponBob _bob;
    private readonly Animator _animator;

    public WeaponBobTests()
    {
        _bob = new SceneObject("Holder").AddComponent<WeaponBob>();
        _bob.Transform.SetParent(_view, false);
        _bob.Transform.LocalPosition = new Vector3(0.3f, -0.28f, 0.6f);
        _bob.ReloadMovingTime = 0.5f;
        _bob.ReloadCurve = Curve.Linear(0f, 0f, 1f, 1f);
        var weapon = _rig.Shooter.Weapon!;
        // The model's own animator runs a one-second reload clip here, so the timings read plainly.
        _animator = weapon.GetComponent<Animator>()!;
        _animator.Controller = Controller();
        _bob.Weapon = weapon;
        weapon.SceneObject.SetActive(true);
        // Runs one frame after the wiring and activation, so each test starts from a holder that
        // has already been updated with its weapon.
        _rig.Host.StepFrame();
    }

    public void Dispose() => _rig.Dispose();

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Reloading");
        var layer = new AnimatorLayer { DefaultState = "WeaponIdle" };
        layer.States.Add(new AnimatorState { Name = "WeaponIdle", Clip = new AnimationClip("Idle") { Length = 1f, WrapMode = WrapMode.Loop } });
        layer.States.Add(new AnimatorState { Name = "Reload", Clip = new AnimationClip("Reload") { Length = 1f } });
        controller.Layers.Add(layer);
        return controller;
    }

    // The rifle's part upgrades scale its reload time: the base is solved for the upgraded time wanted.
    private void ReloadTime(float seconds)
    {
        var parameters = _rig.Rifle.BaseParams;
        // Probes the upgraded time at base 1 and base 2 and solves the straight line through both.
        // If they gave 0.8 and 1.6, a wanted 3 seconds would need a base of 1 + 2.2 / 0.8 = 3.75.
        // The closing assertion fails here, before the timings are judged, if the relation is not
        // linear.
        parameters.ReloadTime = 1f;
        var one = _bob.ReloadTime;
        parameters.ReloadTime = 2f;
        var two = _bob.ReloadTime;
        parameters.ReloadTime = 1f + (seconds - one) / (two - one);
        Assert.Equal(seconds, _bob.ReloadTime, 0.0001f);
    }

    // How far into the reload pose the carrier is, 0 at rest and 1 in the pose.
    private float PoseDepth()
    {
        var end = _rig.Shooter.Weapon!.ReloadingPos;
        // Projects the carrier's offset onto the pose vector: half of the vector gives 0.5, and an
        // offset at right angles to it counts as 0. The pose must not be the zero vector, or this
        // divides by zero.
        return Vector3.Dot(_bob.ReloadObject.LocalPosition, end) / end.LengthSquared();
    }

    private sealed record Sample(float Time, float Depth, string State, float Speed, bool Reloading);

    /// <summary>
    /// Sample times count from the start call, and the first one is taken after a whole frame, at
    /// about 0.05. The time is tested before each step, so the last sample lies at or just past the
    /// requested seconds.
    /// </summary>
    private List<Sample> Run(Action start, float seconds)
    {
        start();
        var begun = Engine.Time.TimeSinceStartup;
        var samples = new List<Sample>();
        while (Engine.Time.TimeSinceStartup - begun < seconds)
        {
            _rig.Host.StepFrame();
            samples.Add(new Sample(Engine.Time.TimeSinceStartup - begun, PoseDepth(), _animator.GetCurrentStateInfo(0).Name, _animator.Speed, _bob.IsReloading));
        }
        return samples;
    }

    /// <summary>
    /// Takes the first sample at or after the moment, with a millisecond of slack for summed frame
    /// times. It throws if the run ended earlier, so runs must outlast the last moment read.
    /// </summary>
    private static Sample At(List<Sample> samples, float time) => samples.First(s => s.Time >= time - 0.001f);

    /// <summary>
    /// With half a second to move each way and a one-second clip, the windows describe moving in
    /// until 0.5, holding until about 1.2, moving out until about 1.7, then the clip until about
    /// 2.7. They keep clear of the borders by a frame or so.
    /// </summary>
    [Fact]
    public void A_long_reload_moves_in_holds_moves_out_and_plays_the_clip_so_it_ends_before_the_reload()
    {
        ReloadTime(3f);
        var run = Run(_bob.StartReloadAnimation, 3.3f);

        Assert.InRange(At(run, 0.25f).Depth, 0.3f, 0.7f);
        Assert.All(run.Where(s => s.Time is > 0.55f and < 1.15f), s => Assert.InRange(s.Depth, 0.85f, 1.001f));
        Assert.InRange(At(run, 1.45f).Depth, 0.3f, 0.7f);
        Assert.All(run.Where(s => s.Time < 1.65f), s => Assert.Equal("WeaponIdle", s.State));
        Assert.All(run.Where(s => s.Time > 1.75f), s => Assert.InRange(s.Depth, -0.001f, 0.15f));
        Assert.Equal(("Reload", 1f), (At(run, 1.8f).State, At(run, 1.8f).Speed));
        Assert.True(At(run, 2.9f).Reloading);
        Assert.False(At(run, 3.05f).Reloading);
    }

    [Fact]
    public void A_reload_as_long_as_its_clip_plays_it_at_once_without_moving()
    {
        ReloadTime(1f);
        var run = Run(_bob.StartReloadAnimation, 1.3f);

        Assert.All(run, s => Assert.Equal(0f, s.Depth, 0.0001f));
        // No time is left for moving here, so a progress taken as elapsed over duration would be
        // zero over zero; the position must remain a number.
        Assert.All(run, s => Assert.False(float.IsNaN(_bob.ReloadObject.LocalPosition.X)));
        Assert.Equal(("Reload", 1f), (run[0].State, run[0].Speed));
        Assert.True(At(run, 0.95f).Reloading);
        Assert.False(At(run, 1.05f).Reloading);
    }

    /// <summary>
    /// Two moves of the holder's usual half second would not fit into 0.6 seconds. The dip is
    /// therefore expected at its deepest at 0.3 and half-way at 0.15 and 0.45, and the animator
    /// stays idle throughout.
    /// </summary>
    [Fact]
    public void A_quick_pistol_reload_dips_in_and_out_within_its_time()
    {
        typeof(WeaponData).GetField("_category", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(_rig.Rifle, WeaponData.Category.Pistol);
        ReloadTime(0.6f);
        var run = Run(_bob.StartReloadAnimationPistol, 0.8f);

        Assert.InRange(At(run, 0.15f).Depth, 0.3f, 0.7f);
        Assert.InRange(At(run, 0.3f).Depth, 0.85f, 1.001f);
        Assert.InRange(At(run, 0.45f).Depth, 0.3f, 0.7f);
        Assert.InRange(At(run, 0.6f).Depth, -0.001f, 0.05f);
        Assert.False(At(run, 0.65f).Reloading);
        Assert.All(run, s => Assert.Equal("WeaponIdle", s.State));
    }

    [Fact]
    public void A_reload_started_during_a_reload_runs_its_full_time_from_the_new_start()
    {
        ReloadTime(3f);
        Run(_bob.StartReloadAnimation, 1f);
        var again = Run(_bob.StartReloadAnimation, 3.2f);

        // Were the first reload's end still in force, the flag would drop about two seconds into
        // this run.
        Assert.True(At(again, 2.9f).Reloading);
        Assert.False(At(again, 3.05f).Reloading);
    }

    [Fact]
    public void Aiming_shows_no_sway_and_brings_the_scope_onto_the_views_axis()
    {
        var scope = _bob.Weapon!.Scope!;
        _bob.Aiming = true;
        for (var frame = 0; frame < 40; frame++)
        {
            _view.LocalRotation = Rotation.Euler(0f, frame * 3f, 0f);
            _rig.Host.StepFrame();
        }

        // In the view's own space X and Y are the distance off its axis; Z, how far ahead the
        // scope sits, is left free.
        var onAxis = _view.InverseTransformPoint(scope.Position);
        Assert.Equal(0f, new Vector2(onAxis.X, onAxis.Y).Length(), 0.01f);
        Assert.True(QuaternionUtil.Angle(_bob.Transform.LocalRotation, Quaternion.Identity) < 0.5f);

        // Turning at the hip sways the weapon off its rest.
        _bob.Aiming = false;
        for (var frame = 0; frame < 10; frame++)
        {
            _view.LocalRotation = Rotation.Euler(0f, 120f + frame * 3f, 0f);
            _rig.Host.StepFrame();
        }
        Assert.True(QuaternionUtil.Angle(_bob.Transform.LocalRotation, Quaternion.Identity) > 1f);
    }

    [Fact]
    public void The_paused_game_holds_the_sway_and_the_reload()
    {
        ReloadTime(3f);
        Run(_bob.StartReloadAnimation, 0.2f);
        var depth = PoseDepth();
        var position = _bob.Transform.LocalPosition;
        GameTime.Pause();
        for (var frame = 0; frame < 10; frame++)
        {
            _view.LocalRotation = Rotation.Euler(0f, frame * 5f, 0f);
            _rig.Host.StepFrame();
        }

        // Compared without tolerance, since the reload was in mid-move and the view kept turning,
        // yet nothing may shift by even a rounding step.
        Assert.Equal(depth, PoseDepth());
        Assert.Equal(position, _bob.Transform.LocalPosition);
    }
}
