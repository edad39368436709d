using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Player;

namespace Game.Tests.Shooting;

/// <summary>The range finder of a ballistic level: it reads people only, every frame, along the view's middle.</summary>
public sealed class RangeFinderTests : IDisposable
{
    private readonly ShooterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_range_follows_a_person_walking_away_under_the_crosshair_and_is_kept_once_he_leaves_it()
    {
        var sight = new SceneObject("Sight").AddComponent<SightControl>();
        _rig.Shooter.SightControl = sight;
        _rig.Shooter.Connect(_rig.Hand, _rig.Trail, Physics.DefaultRaycastLayers, 1 << CharacterTemplates.BodyLayer, 0.002f);
        (_rig.Level.Controller.UseBallistics, _rig.Level.Controller.DistanceScale) = (true, 1f);
        var ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(100f, 1f, 200f);
        var person = _rig.Person(60f);
        ground.Transform.Position = new Vector3(0f, person.Transform.Position.Y - 0.5f, 60f);

        // The readout rounds up to the scale's marks, so a stale one falls behind him as he goes.
        for (var frame = 0; frame < 30; frame++)
        {
            person.Transform.Position += new Vector3(0f, 0f, 2f);
            _rig.Host.StepFrame();
            Assert.True(sight.CurrentDistance >= person.Transform.Position.Z - 1f, $"frame {frame}: {sight.CurrentDistance} for a man {person.Transform.Position.Z} m away");
        }
        // Stepped aside, he is no longer under it: the readout keeps his last distance for the drop.
        var last = sight.CurrentDistance;
        person.Transform.Position += new Vector3(3f, 0f, 0f);
        _rig.Host.StepFrames(2);
        Assert.Equal(last, sight.CurrentDistance);
    }
}
