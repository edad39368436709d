/*
 * Checks that a mover can play a position clip in reverse on a rigid body and hand the body back
 * afterwards. Enable makes the body kinematic and starts the clip, and Disable stops the clip and
 * returns the body to physics.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Xunit;

namespace Game.Tests.Characters.World;

public sealed class ClipMoverTests : IDisposable
{
    private readonly RouteFixture _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void A_clip_played_backwards_carries_the_body_from_its_end_and_turns_it_the_way_it_goes()
    {
        // Two seconds from the cradle's top west to its foot 4 units east.
        var clip = new AnimationClip("Lift") { Length = 2f };
        clip.Curves.Add(new ClipCurve { Property = ClipProperty.PositionX, Curve = new Curve(new CurveKey(0f, 4f), new CurveKey(2f, 0f)) });
        clip.Curves.Add(new ClipCurve { Property = ClipProperty.PositionY, Curve = new Curve(new CurveKey(0f, 0f), new CurveKey(2f, 4f)) });
        var cradle = new SceneObject("Cradle");
        cradle.SetActive(false);
        var body = cradle.AddComponent<Rigidbody>();
        var player = cradle.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.Clip = clip;
        var move = cradle.AddComponent<Person.Animation>();
        move._animationName = "Lift";
        move._playbackSpeed = -1f;
        move._wrapMode = WrapMode.Once;
        move._overrideRotation = true;
        move._rotationSpeed = 50f;
        // Activated only once the clip and the settings are in place, so the components wake fully
        // configured.
        cradle.SetActive(true);
        _level.Host.StepFrame();

        move.Enable();
        Assert.True(body.IsKinematic);
        _level.Host.Step(1);

        // Played backwards, the clip starts at its 2 s end, at (0, 4), so a second later it is at
        // its 1 s point, halfway, at (2, 2).
        Assert.Equal(2f, cradle.Transform.Position.X, 0.1f);
        Assert.Equal(2f, cradle.Transform.Position.Y, 0.1f);
        // The path slopes down to the east, yet forward is almost purely x: the body turns to its
        // heading and does not tilt along the slope.
        Assert.Equal(1f, cradle.Transform.Forward.X, 0.05f);

        move.Disable();
        Assert.False(player.IsPlaying);
        Assert.False(body.IsKinematic);
    }
}
