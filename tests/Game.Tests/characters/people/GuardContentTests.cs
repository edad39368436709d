/*
 * Instantiates the guard templates in a running level and checks that the shipped animator
 * controllers, weapons and kill actions work as one. Guard builds the character and runs a frame,
 * so that its model and gun exist by the time a test reads them. The tests then set animator
 * parameters or start a kill action, step the level, and read the outcome from the scene.
 */
using System.Numerics;
using Engine.Core;
using Xunit;

namespace Game.Tests.Characters;

/// <summary>The shipped guards, as a level makes them: their guns in hand and their controller's aim and shot.</summary>
public sealed class GuardContentTests : IDisposable
{
    private readonly AwarenessFixture _level = new();

    public void Dispose() => _level.Dispose();

    private Person.Person Guard(string template)
    {
        var holder = new SceneObject("Holder");
        // The holder stays inactive while the copy is made beneath it, so the guard's components
        // wake together only when the holder is switched on.
        holder.SetActive(false);
        var guard = EngineObject.Instantiate(Templates.Get<Person.Person>(template)!, holder.Transform);
        holder.SetActive(true);
        _level.Frames(1);
        return guard;
    }

    [Theory]
    [InlineData(GuardTemplates.RifleGuard)]
    [InlineData(GuardTemplates.PistolGuard)]
    public void A_guards_shot_clip_flashes_his_guns_muzzle_and_then_closes_the_shot(string template)
    {
        var guard = Guard(template);
        var gun = guard.RightHandAttachment!.GetComponentInChildren<Person.Weapon>()!;
        var muzzle = gun._muzzle!.SceneObject;
        Assert.False(muzzle.ActiveSelf);

        guard.ModelAnimator!.SetTrigger("Shoot");
        // One frame to enter the shot, one to play into it.
        _level.Host.StepFrame(0.05f);
        _level.Host.StepFrame(0.05f);
        Assert.True(muzzle.ActiveSelf);
        Assert.True(gun.canShoot);
        // This brings the time since the trigger to 0.3 s, by when the clip has switched off both
        // the muzzle object and canShoot.
        _level.Host.StepFrame(0.2f);
        Assert.False(muzzle.ActiveSelf);
        Assert.False(gun.canShoot);
    }

    [Theory]
    [InlineData(0f, "Aim")]
    [InlineData(20f, "AimUp")]
    [InlineData(40f, "AimHigh")]
    public void A_guards_aim_rises_with_the_players_elevation(float elevation, string pose)
    {
        var animator = Guard(GuardTemplates.PistolGuard).ModelAnimator!;
        animator.SetBool("Aim", true);
        animator.SetFloat("AimAngle", elevation);
        _level.Frames(3);
        Assert.True(animator.GetCurrentStateInfo(0).IsName(pose));

        animator.SetBool("Aim", false);
        _level.Frames(1);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Normal"));
    }

    [Fact]
    public void A_guard_turning_on_the_player_puts_a_tracer_in_the_air_towards_him()
    {
        var guard = Guard(GuardTemplates.PistolGuard);
        var killer = guard.SceneObject.AddComponent<Person.Killer>();
        killer._killActions = [new() { _targets = [new() { _shotType = Person.Killer.KillAction.ShotType.ShootPlayer }] }];
        // At this rate the twelve frames below give the kill action 0.4 s to turn the guard and
        // fire.
        _level.Host.FrameSeconds = 1f / 30f;

        killer.DoKillAction();
        _level.Frames(12);

        var tracers = EngineObject.FindObjectsOfType<Person.ShotTracer>().Where(t => t.SceneObject.Name.Contains("(Clone)", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(tracers);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.99
        // lets a tracer stray about 8 degrees from the line to the player.
        Assert.All(tracers, t => Assert.True(Vector3.Dot(t.Transform.Forward, Vector3.Normalize(AwarenessFixture.PlayerAt - t.Transform.Position)) > 0.99f));
    }
}
