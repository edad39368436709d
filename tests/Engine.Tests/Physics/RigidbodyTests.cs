/*
 * Runs the simulation on small scenes and checks where bodies end up, how fast they move and
 * whether they sleep. Ground and Drop build the slab and the bodies; a test then sets properties
 * or applies forces and advances time through its TestHost, by seconds with Step or by one frame
 * with StepFrame. Expected values come from simple mechanics, with tolerances wide enough for a
 * stepped solver. Several tests depend on sleep state carried over from an earlier step, so the
 * order of their stages matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>A 40 x 1 x 40 slab whose top is at height 0.</summary>
    internal static BoxCollider Ground(int layer = 0)
    {
        // The slab gets a collider and no Rigidbody, so it stays put while bodies land on it.
        var ground = new SceneObject("ground") { Layer = layer };
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(40, 1, 40);
        return box;
    }

    internal static Rigidbody Drop<T>(Vector3 position, int layer = 0) where T : Collider
    {
        var obj = new SceneObject("crate") { Layer = layer };
        obj.Transform.Position = position;
        // The collider is added before the body, so the shape is already there when the Rigidbody
        // is created. The caller gets the body and can reach the collider through GetComponent.
        obj.AddComponent<T>();
        return obj.AddComponent<Rigidbody>();
    }

    /// <summary>
    /// The resting height is half the shape's height: 0.5 for the unit box and the sphere, 1 for
    /// the upright capsule, which is 2 tall.
    /// </summary>
    [Theory]
    [InlineData("box", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 1f)]
    public void A_body_dropped_on_the_ground_comes_to_rest_on_it(string shape, float restingHeight)
    {
        using var host = new TestHost();
        Ground();
        var body = shape switch
        {
            "box" => Drop<BoxCollider>(new Vector3(0, 5, 0)),
            "sphere" => Drop<SphereCollider>(new Vector3(0, 5, 0)),
            _ => Drop<CapsuleCollider>(new Vector3(0, 5, 0)),
        };

        // Half a second of free fall covers about 1.2 units and reaches about 4.9 units per
        // second, so the limits below leave room for step error and the body is still well above
        // the ground.
        host.Step(0.5);
        Assert.True(body.Position.Y < 4.5f && body.Velocity.Y < -3f, "it falls under gravity");
        host.Step(3);
        Assert.Equal(restingHeight, body.Position.Y, 1);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.True(body.IsSleeping);
        // Further time after falling asleep shows that the body neither sinks nor drifts once at
        // rest.
        host.Step(2);
        Assert.Equal(restingHeight, body.Position.Y, 1);
    }

    [Fact]
    public void A_body_at_rest_under_a_turned_parent_far_out_stays_asleep()
    {
        // Far from the origin and under a turned holder, reading a pushed body's place back rounds
        // differently from the push itself; that must not count as a move of code's and wake it.
        using var host = new TestHost();
        var holder = new SceneObject("holder").Transform;
        holder.Position = new Vector3(731.3f, 0f, -517.9f);
        holder.EulerAngles = new Vector3(0f, 33f, 0f);
        var ground = Ground();
        ground.Transform.Position = new Vector3(731.3f, -0.5f, -517.9f);
        var body = Drop<BoxCollider>(new Vector3(731.3f, 2f, -517.9f));
        // Keeps the world position, so the local one has to be worked out through the holder's
        // offset and 33 degree turn. That conversion is where the rounding comes from.
        body.Transform.SetParent(holder, true);
        // The fall of 1.5 units takes about 0.55 s, which leaves over two seconds to settle and
        // sleep before the counting starts.
        host.Step(3);
        var wakes = 0;
        for (var i = 0; i < 120; i++)
        {
            host.StepFrame();
            if (!body.IsSleeping) wakes++;
        }
        Assert.Equal(0, wakes);
    }

    [Fact]
    public void Friction_slows_a_sliding_body_and_can_be_changed_while_it_runs()
    {
        using var host = new TestHost();
        var ground = Ground();
        var rough = Drop<BoxCollider>(new Vector3(-5, 0.5f, 0));
        var icy = Drop<BoxCollider>(new Vector3(5, 0.5f, 0));
        var ice = new PhysicsMaterial("ice", 0f, 0f);
        icy.GetComponent<BoxCollider>()!.Material = ice;
        rough.Velocity = icy.Velocity = new Vector3(0, 0, 4);

        // Two seconds outlast both slides. The stopping distance is v² / (2 * friction * 9.81): 16
        // / 11.77 = 1.36 for 0.6 and 16 / 5.89 = 2.72 for 0.3. A precision of 0 compares values
        // rounded to whole units.
        host.Step(2);
        // Rough: average friction 0.6, stops after 4 / (0.6 * 9.81) = 0.68 s, about 1.36 units on.
        Assert.Equal(1.36f, rough.Position.Z, 0);
        Assert.True(rough.Velocity.Length() < 0.05f);
        // Icy: average friction 0.3 against the default ground, stops after 1.36 s, about 2.7 units on.
        Assert.Equal(2.72f, icy.Position.Z, 0);

        // With ice at 0 and the ground now at 0 as well, the average is 0 and the body keeps its
        // speed. The change must reach a contact that already exists, since the body has not left
        // the ground.
        ground.Material.DynamicFriction = ground.Material.StaticFriction = 0f;
        icy.Velocity = new Vector3(0, 0, 4);
        host.Step(1);
        Assert.Equal(4f, icy.Velocity.Z, 1);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]           // 10 N on 2 kg over one 0.02 s step
    [InlineData(ForceMode.Acceleration, 0.2f)]    // 10 m/s2 over one step
    [InlineData(ForceMode.Impulse, 5f)]           // 10 N s on 2 kg
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Force_modes_change_velocity_by_mass_and_time_as_named(ForceMode mode, float expected)
    {
        // The step length is passed in because Force and Acceleration scale with it: 10 / 2 * 0.02
        // = 0.1 and 10 * 0.02 = 0.2. The other two modes do not depend on time.
        using var host = new TestHost(0.02f);
        var body = Drop<SphereCollider>(new Vector3(0, 10, 0));
        body.UseGravity = false;
        body.Mass = 2;
        body.Transform.EulerAngles = new Vector3(0, 90, 0);
        body.AddRelativeForce(new Vector3(0, 0, 10), mode);   // the body's forward is world +X
        host.StepFrame();
        Assert.Equal(expected, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Z, 3);

        // The angular velocity is read without another frame, so a VelocityChange torque must take
        // effect at once. Both calls add up to (0, 3, -1).
        body.AddTorque(new Vector3(0, 3, 0), ForceMode.VelocityChange);
        body.AddRelativeTorque(new Vector3(1, 0, 0), ForceMode.VelocityChange);   // about the body's X: world -Z
        Assert.True(Vector3.Distance(new Vector3(0, 3, -1), body.AngularVelocity) < 1e-4f, $"{body.AngularVelocity}");
    }

    [Fact]
    public void Constraints_kinematic_bodies_and_gravity_switch()
    {
        using var host = new TestHost();
        var frozen = Drop<SphereCollider>(new Vector3(0, 10, 0));
        // The frozen axis has to withstand both gravity and the upward velocity set next, while X
        // stays free and covers about 1 unit in the second.
        frozen.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        frozen.Velocity = new Vector3(1, 1, 0);
        frozen.AngularVelocity = new Vector3(1, 1, 1);
        var kinematic = Drop<SphereCollider>(new Vector3(5, 10, 0));
        kinematic.IsKinematic = true;
        // A kinematic body must ignore this push altogether, not keep it for later: its velocity
        // is still zero after the step.
        kinematic.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        var floating = Drop<SphereCollider>(new Vector3(10, 10, 0));
        floating.UseGravity = false;

        host.Step(1);
        Assert.Equal(10f, frozen.Position.Y, 3);
        Assert.Equal(1f, frozen.Position.X, 1);
        Assert.Equal(Vector3.Zero, frozen.AngularVelocity);
        Assert.Equal(new Vector3(5, 10, 0), kinematic.Position);
        Assert.Equal(Vector3.Zero, kinematic.Velocity);
        Assert.Equal(10f, floating.Position.Y, 3);

        // Once it is no longer kinematic, gravity takes over: half a second drops it about 1.2
        // units, from 10 to below 9.
        kinematic.IsKinematic = false;
        host.Step(0.5);
        Assert.True(kinematic.Position.Y < 9f);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_pushed_or_when_its_support_goes()
    {
        using var host = new TestHost();
        var ground = Ground();
        var body = Drop<BoxCollider>(new Vector3(0, 0.5f, 0));
        host.Step(1);
        Assert.True(body.IsSleeping);

        // The wake is checked before any step, so the push itself must clear the sleep state. At 3
        // units per second and friction 0.6 the body slides 9 / 11.77 = 0.76 units, beyond the 0.5
        // asked for, and sleeps again.
        body.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        Assert.False(body.IsSleeping);
        host.Step(2);
        Assert.True(body.Position.Z > 0.5f);
        Assert.True(body.IsSleeping);

        // Nothing touches the body here; it must wake because what it rested on is gone.
        ground.SceneObject.SetActive(false);
        host.Step(1);
        Assert.True(body.Position.Y < -2f);

        // Put to sleep in mid-air, the body hangs exactly where it is, so the height is compared
        // without tolerance. Moving its transform sideways wakes it, and it falls on from the same
        // height.
        body.Sleep();
        var y = body.Position.Y;
        host.Step(0.1);
        Assert.Equal(y, body.Position.Y);
        body.Transform.Position += Vector3.UnitX;
        host.Step(0.1);
        Assert.True(body.Position.Y < y);
    }

    [Fact]
    public void A_moving_body_pushes_a_resting_one_on_by_mass()
    {
        using var host = new TestHost();
        var heavy = Drop<SphereCollider>(Vector3.Zero);
        heavy.Mass = 10;
        var light = Drop<SphereCollider>(new Vector3(-2, 0, 0));
        heavy.UseGravity = light.UseGravity = false;
        light.Velocity = new Vector3(4, 0, 0);
        // Momentum 1 * 4 is shared by a mass of 11. The centres start 2 apart and touch at 1, so
        // contact comes after 1 / 4 = 0.25 s, and the remaining 0.75 s at 0.364 gives 0.27 units.
        host.Step(1);
        Assert.True(light.Position.X < heavy.Position.X - 0.99f, "they do not pass through each other");
        // Both go on together at 4 / 11 units per second once they meet, about 0.25 s in.
        Assert.Equal(4f / 11f, heavy.Velocity.X, 2);
        Assert.Equal(0.27f, heavy.Position.X, 1);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_pushes_a_sleeping_one_aside()
    {
        using var host = new TestHost();
        Ground();
        var crate = Drop<BoxCollider>(new Vector3(0, 0.5f, 0));
        host.Step(1);
        Assert.True(crate.IsSleeping);

        var door = Drop<BoxCollider>(new Vector3(-3, 0.5f, 0));
        door.IsKinematic = true;
        // The door travels 50 * 0.05 = 2.5 units, from -3 to -0.5. Both boxes are 1 wide, so they
        // touch when it reaches -1, and the last half unit has to shove the crate along. The 0.95
        // allows a slight overlap.
        for (var i = 0; i < 50; i++)
        {
            door.Transform.Position += new Vector3(0.05f, 0, 0);
            host.StepFrame();
        }
        Assert.True(crate.Position.X > door.Position.X + 0.95f, $"the crate at {crate.Position.X} is left inside the door at {door.Position.X}");
    }
}
