/*
 * Checks the moving props of a level: vehicles out of control, rockets and boats on a wave map.
 * Vehicle and Effect build the shared pieces; the effect is an inactive template whose copies
 * carry an EffectMark, so that a test can count them and see what they are attached to. The tests
 * then step the level past the moment of interest and read velocities, friction, copies and
 * messages. The boat is asked directly, without a frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Mission;
using Xunit;

namespace Game.Tests.Characters.World;

public sealed class PropsTests : IDisposable
{
    private readonly RouteFixture _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>A loose box high above the floor, moving east at <paramref name="speed"/>, with an out-of-control behaviour.</summary>
    private Uncontroled Vehicle(float speed, Action<Uncontroled> configure)
    {
        var vehicle = new SceneObject("Vehicle");
        vehicle.SetActive(false);
        vehicle.Transform.Position = new Vector3(0, 5, 0);
        vehicle.AddComponent<BoxCollider>();
        vehicle.AddComponent<Rigidbody>().UseGravity = false;
        vehicle.AddComponent<MessageLog>();
        var control = vehicle.AddComponent<Uncontroled>();
        configure(control);
        vehicle.SetActive(true);
        // Set after activation and before Enable, so the vehicle is already moving when its
        // behaviour starts.
        vehicle.GetComponent<Rigidbody>()!.Velocity = new Vector3(speed, 0, 0);
        control.Enable();
        return control;
    }

    /// <summary>
    /// The template is inactive and keeps the name Spark, by which the counts below tell it from
    /// its copies.
    /// </summary>
    private static SceneObject Effect()
    {
        var effect = new SceneObject("Spark");
        effect.SetActive(false);
        effect.AddComponent<EffectMark>();
        return effect;
    }

    [Fact]
    public void A_force_without_duration_acts_in_the_first_step_only_and_sets_the_grip_once()
    {
        // VelocityChange adds the force straight to the velocity whatever the mass, so one
        // application gives exactly 1 on z and a repeat would show in the final speed.
        var force = new Uncontroled.TimedForce { Force = new Vector3(0, 0, 1), ForceMode = ForceMode.VelocityChange, Friction = 0.2f, FeedbackFx = Effect() };
        var vehicle = Vehicle(0f, v => v._forces = [force]);
        var box = vehicle.GetComponent<BoxCollider>()!;

        _level.Host.StepFrame();
        Assert.Equal(0.2f, box.Material.DynamicFriction);
        Assert.Equal(0.2f, box.Material.StaticFriction);
        // Changed by hand so that a second write of the grip would show: 0.6 must survive the next
        // half second.
        box.Material.DynamicFriction = 0.6f;
        _level.Host.Step(0.5);

        Assert.Equal(1f, vehicle.GetComponent<Rigidbody>()!.Velocity.Z, 3);
        Assert.Equal(0.6f, box.Material.DynamicFriction);
        Assert.Single(vehicle.GetComponentsInChildren<EffectMark>(true));
    }

    /// <summary>
    /// With one lasting effect the copy is attached to the vehicle; with one per contact it is left
    /// free in the scene. The action runs once in both cases, and below the least speed nothing
    /// happens at all.
    /// </summary>
    public static TheoryData<float, bool, int, int, int> Contacts => new()
    {
        // The least speed that counts, one lasting effect or one per contact; then free effects, attached ones, actions run.
        { 0f, true, 0, 1, 1 },
        { 5f, true, 0, 0, 0 },
        { 0f, false, 1, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_crash_shows_its_effects_and_runs_its_action_once_if_it_came_in_fast_enough(float minSpeed, bool fxOnce, int free, int attached, int actions)
    {
        var wall = new SceneObject("Wall").AddComponent<BoxCollider>();
        wall.Transform.Position = new Vector3(2.5f, 5, 0);
        // A steady push keeps the vehicle pressed to the wall once it arrives at 4 units a second.
        var press = new Uncontroled.TimedForce { Force = new Vector3(1, 0, 0), ForceMode = ForceMode.Acceleration, Duration = 10f };
        // It starts at 4 and gains 1 unit a second each second, so even over the full 2.5 units to
        // the wall's centre it reaches only about 4.6, short of the 5 that the second row asks
        // for.
        var vehicle = Vehicle(4f, v =>
        {
            v._forces = [press];
            v._minSpeedToExplode = minSpeed;
            v._collisionFxOnce = fxOnce;
            v.onCollisionFx = Effect();
            v._onCollisionAction = RouteFixture.Note("crashed");
        });

        _level.Host.Step(1);

        // Inactive objects are searched too, since a copy of an inactive template may itself be
        // inactive; the name test then drops the template.
        var effects = EngineObject.FindObjectsOfType<EffectMark>(true).Where(e => e.SceneObject.Name != "Spark").ToArray();
        Assert.Equal(free, effects.Count(e => e.Transform.Parent is null));
        Assert.Equal(attached, effects.Count(e => e.Transform.Parent == vehicle.Transform));
        Assert.Equal(actions, vehicle.GetComponent<MessageLog>()!.Received.Count(m => m == "crashed"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rocket_explodes_on_what_it_touches_and_fizzles_out_unseen_after_its_lifetime(bool target)
    {
        // The target stands 3 units ahead on z, near enough for the rocket to reach it before the
        // check at 0.9 s.
        if (target) new SceneObject("Target").AddComponent<BoxCollider>().Transform.Position = new Vector3(0, 5, 3);
        var rocket = new SceneObject("Rocket");
        rocket.SetActive(false);
        rocket.Transform.Position = new Vector3(0, 5, 0);
        rocket.AddComponent<SphereCollider>().IsTrigger = true;
        rocket.AddComponent<Rigidbody>().UseGravity = false;
        var fly = rocket.AddComponent<Rocket>();
        fly._lifetime = 1f;
        fly._explostion = Effect();
        rocket.SetActive(true);

        // 0.9 s is just short of the lifetime of 1 s, so a rocket gone by now has hit something;
        // the next step, to 1.1 s, goes past it.
        _level.Host.Step(0.9);
        Assert.Equal(target, !rocket.IsAlive());
        _level.Host.Step(0.2);

        Assert.False(rocket.IsAlive());
        // Only the hit leaves an explosion; running out of lifetime removes the rocket without
        // one.
        Assert.Equal(target ? 1 : 0, EngineObject.FindObjectsOfType<EffectMark>(true).Count(e => e.SceneObject.Name != "Spark"));
    }

    /// <summary>
    /// The origin of the world reads the centre of the map. A probe far outside, at 5000, gets the
    /// value of the map's edge, 0.5, and not 0.
    /// </summary>
    public static TheoryData<float, float, float> Probes => new()
    {
        // Where a probe stands on the sea, and the wave height the map gives there.
        { 0f, 0f, 1f },
        { BoatBehaviour.MapSize / 2f, 0f, 0f },
        { 1108.93f, 0f, 0.5f },
        { 5000f, 0f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void A_boat_reads_the_wave_map_under_its_probes_and_the_border_off_the_sea(float x, float z, float amplitude)
    {
        var map = new Texture2D(BoatBehaviour.MapSize, BoatBehaviour.MapSize);
        // A bump under the centre of the sea and a raised far edge.
        for (var i = 512; i < 514; i++)
            for (var j = 512; j < 514; j++)
                map.SetPixel(i, j, new Engine.Maths.Color(0, 0, 0, 1));
        // Height is carried by alpha alone, as the colour channels are 0 throughout. The whole
        // last column is raised, so the edge reads 0.5 at any z.
        for (var j = 0; j < BoatBehaviour.MapSize; j++) map.SetPixel(BoatBehaviour.MapSize - 1, j, new Engine.Maths.Color(0, 0, 0, 0.5f));
        var boat = new SceneObject("Boat").AddComponent<BoatBehaviour>();
        boat._heightMap = map;

        Assert.Equal(amplitude, boat.Amplitude(new Vector3(x, 0, z)), 3);
    }
}

/// <summary>Marks the copies of an effect template a test counts.</summary>
public sealed class EffectMark : Component
{
}
