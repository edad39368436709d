/*
 * Checks weapon models as they come out of their templates: the component they carry, their
 * animator, their sounds, the fitted scope's place and the launcher's round in flight. Models are
 * instantiated straight from the template store, except the scoped rifle, which the rig's shooter
 * already holds. The launcher test then steps the host to follow the round from launch to blast to
 * clean-up.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Player;
using Xunit;

namespace Game.Tests.Shooting;

public sealed class WeaponModelTests : IDisposable
{
    private readonly ShooterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // Every level model runs the weapon animator the shooter and the holder drive, and plays its class's shot sounds.
    [Theory]
    [InlineData(ShooterRig.RifleName, typeof(Weapon), GameSounds.RifleShot, GameSounds.SilencedShot)]
    [InlineData("Swift", typeof(Weapon), GameSounds.AssaultRifleShot, GameSounds.SilencedShot)]
    [InlineData("Wren", typeof(Weapon), GameSounds.PistolShot, GameSounds.SilencedShot)]
    [InlineData(WeaponVariantModels.Shotgun, typeof(WeaponSpread), GameSounds.ShotgunShot, GameSounds.SilencedShot)]
    [InlineData(WeaponVariantModels.Launcher, typeof(WeaponAreaDamage), GameSounds.LauncherShot, GameSounds.LauncherShot)]
    [InlineData(WeaponVariantModels.Crossbow, typeof(WeaponCrossbow), GameSounds.CrossbowShot, GameSounds.CrossbowShot)]
    public void Level_models_carry_their_weapon_the_animator_states_and_the_shot_sounds(string model, Type kind, string shot, string silenced)
    {
        var weapon = EngineObject.Instantiate(Templates.Get(model)!).GetComponent<Weapon>()!;
        var animator = weapon.GetComponent<Animator>()!;
        var states = animator.Controller!.Layers[0].States.Select(s => s.Name).ToList();

        // GetComponent also finds classes derived from Weapon, so the exact type is compared to
        // catch a model carrying the wrong kind.
        Assert.Equal(kind, weapon.GetType());
        Assert.Contains("WeaponIdle", states);
        Assert.Contains("Reload", states);
        Assert.True(animator.GetClipLength("Reload") > 0f);
        // Names and order must both match, including the spelling of "bolled"; a renamed, added or
        // reordered parameter fails here.
        Assert.Equal(["bolled", "Carry", "Shoot"], animator.Controller.Parameters.Select(p => p.Name));
        Assert.Equal((shot, silenced), (weapon.ShootSound!.clipName, weapon.SilencedShootSound!.clipName));
    }

    // Parts are built at the weapon's own size: the fitted scope sits on the receiver, its eye point behind it.
    [Fact]
    public void The_fitted_scope_sits_on_the_rifle_at_true_size_and_names_its_eye_point()
    {
        var weapon = _rig.Shooter.Weapon!;
        var eye = weapon.Scope!;
        var local = weapon.Transform.InverseTransformPoint(eye.Position);

        // Measured in the rifle's own space: above its origin, behind it by at most half a unit,
        // and centred sideways.
        Assert.InRange(local.Y, 0.08f, 0.2f);
        Assert.InRange(local.Z, -0.5f, 0f);
        Assert.Equal(0f, local.X, 0.001f);
        Assert.Equal(1f, eye.LossyScale.X, 0.01f);
    }

    [Fact]
    public void The_launchers_round_flies_along_its_launch_and_bursts_at_the_wall()
    {
        _rig.Wall(30f);
        var launcher = EngineObject.Instantiate(Templates.Get(WeaponVariantModels.Launcher)!).GetComponent<WeaponAreaDamage>()!;
        launcher.CustomShoot(new Ray(Vector3.Zero, Vector3.UnitZ));
        // The round has to be looked up before it bursts; the reference is kept so that its end
        // can be checked later.
        var round = EngineObject.FindObjectOfType<LauncherRound>()!;

        _rig.Host.StepFrame();
        Assert.InRange(round.Transform.Position.Z, 1f, 29f);
        _rig.Host.Step(0.5);

        Assert.False(round.IsAlive());
        var blast = EngineObject.FindObjectOfType<Blast>()!;
        // The wall's near face is at 30 - 0.5 = 29.5, so the blast must sit where the round struck
        // and not at the wall's centre. Two more seconds must then remove the blast too.
        Assert.Equal(29.5f, blast.Transform.Position.Z, 0.01f);
        _rig.Host.Step(2);
        Assert.False(blast.IsAlive());
    }
}
