/*
 * Checks which trigger and collision events reach components, how often and in what order.
 * Recorder turns the callbacks into short texts holding the other side's name, and the tests
 * compare those texts after stepping the host. Kinematic bodies are moved by setting their
 * position between frames; falling bodies and the ground come from helpers in RigidbodyTests. Most
 * hosts' exact event counts rest on a 0.02 s frame, used here as one physics step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using static Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class PhysicsEventTests
{
    private sealed class Recorder : Component, ITriggerHandler, ICollisionHandler
    {
        public readonly List<string> Events = [];
        /// <summary>
        /// Set only when a contact begins, so later touches do not overwrite the landing data.
        /// </summary>
        public Collision? LastCollision;

        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        public void OnTriggerStay(Collider other) => Events.Add("stay " + other.Name);

        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

        public void OnCollisionEnter(Collision collision)
        {
            Events.Add("begin " + collision.SceneObject.Name);
            LastCollision = collision;
        }

        public void OnCollisionStay(Collision collision) => Events.Add("touch " + collision.SceneObject.Name);

        /// <summary>
        /// Matches the whole text, so "enter zone" does not count "enter zone2".
        /// </summary>
        public int Count(string text) => Events.Count(e => e == text);
    }

    [Fact]
    public void A_capsule_walking_through_a_trigger_box_enters_and_exits_once_and_stays_between()
    {
        using var host = new TestHost(0.02f);
        var zone = new SceneObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        var zoneEvents = zone.AddComponent<Recorder>();

        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(-4, 0, 0);
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        // The collider sits on a child while the body and its recorder sit on the parent. The zone
        // must therefore name "legs", and the walker must still hear the events of its child's
        // collider.
        var legs = new SceneObject("legs");
        legs.Transform.SetParent(walker.Transform, false);
        legs.AddComponent<CapsuleCollider>().Radius = 0.3f;
        var walkerEvents = walker.AddComponent<Recorder>();

        // Eighty moves of 0.1 take the walker from x -4 to 4, right through the zone and out
        // again.
        for (var i = 0; i < 80; i++)
        {
            walker.Transform.Position += new Vector3(0.1f, 0, 0);
            host.StepFrame();
        }

        Assert.Equal(1, zoneEvents.Count("enter legs"));
        Assert.Equal(1, zoneEvents.Count("exit legs"));
        // From x -1.3 to 1.3: about 26 steps inside.
        Assert.InRange(zoneEvents.Count("stay legs"), 22, 28);
        Assert.Equal("enter legs", zoneEvents.Events[0]);
        Assert.Equal("exit legs", zoneEvents.Events[^1]);
        // The body's object hears it too, with the trigger as the other side.
        Assert.Equal(1, walkerEvents.Count("enter zone"));
        Assert.Equal(1, walkerEvents.Count("exit zone"));
    }

    [Fact]
    public void A_fixed_collider_made_a_trigger_after_the_world_settled_reports_what_walks_in()
    {
        using var host = new TestHost(0.02f);
        var zone = new SceneObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        var zoneEvents = zone.AddComponent<Recorder>();
        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(-4, 0, 0);
        walker.AddComponent<Rigidbody>().IsKinematic = true;
        walker.AddComponent<SphereCollider>().Radius = 0.3f;
        // Lets the world take in the zone as a solid collider first; setting IsTrigger before this
        // step would not test the change.
        host.StepFrame();

        box.IsTrigger = true;
        // Another body arriving changes only the moving colliders; the zone must still be listed.
        new SceneObject("passer-by").AddComponent<Rigidbody>().IsKinematic = true;
        // Forty moves end at x 0, the middle of the zone, so an enter is due and no exit.
        for (var i = 0; i < 40; i++)
        {
            walker.Transform.Position += new Vector3(0.1f, 0, 0);
            host.StepFrame();
        }

        Assert.Equal(1, zoneEvents.Count("enter walker"));
    }

    [Fact]
    public void Going_in_and_out_of_a_trigger_again_and_again_reports_every_pass_afresh()
    {
        using var host = new TestHost(0.02f);
        var zone = new SceneObject("zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var events = zone.AddComponent<Recorder>();
        var car = new SceneObject("car");
        car.AddComponent<Rigidbody>().IsKinematic = true;
        car.AddComponent<SphereCollider>().Radius = 0.2f;

        // In for two steps, out for two, three times over: each pass is enter, stay, exit.
        for (var pass = 0; pass < 3; pass++)
        {
            car.Transform.Position = Vector3.Zero;
            // The first step inside gives the enter and the second the stay.
            host.StepFrames(2);
            car.Transform.Position = new Vector3(5, 0, 0);
            // The first step outside gives the exit, and the second must add nothing.
            host.StepFrames(2);
        }

        string[] onePass = ["enter car", "stay car", "exit car"];
        // The whole list is compared, so a missing, extra or misplaced event in any pass fails.
        Assert.Equal([.. onePass, .. onePass, .. onePass], events.Events);
    }

    [Fact]
    public void A_trigger_left_by_a_switched_off_collider_reports_the_exit()
    {
        using var host = new TestHost(0.02f);
        var zone = new SceneObject("zone");
        zone.AddComponent<SphereCollider>().IsTrigger = true;
        var events = zone.AddComponent<Recorder>();
        var car = new SceneObject("car");
        car.AddComponent<Rigidbody>().IsKinematic = true;
        car.AddComponent<BoxCollider>();
        // Both objects share a position, so three steps give one enter and two stays.
        host.StepFrames(3);
        // The car never moves away; switching it off has to end the overlap by itself. The exit
        // comes once, though three more steps follow.
        car.SetActive(false);
        host.StepFrames(3);
        Assert.Equal(["enter car", "stay car", "stay car", "exit car"], events.Events);
    }

    [Fact]
    public void A_landing_body_begins_one_contact_and_keeps_touching_while_awake()
    {
        using var host = new TestHost(0.02f);
        var ground = RigidbodyTests.Ground();
        var groundEvents = ground.SceneObject.AddComponent<Recorder>();
        var crate = RigidbodyTests.Drop<BoxCollider>(new Vector3(0, 2, 0));
        var crateEvents = crate.SceneObject.AddComponent<Recorder>();

        // Long enough for the crate to fall, land and go to sleep, which the checks below depend
        // on.
        host.Step(2);
        Assert.Equal(1, crateEvents.Count("begin ground"));
        Assert.Equal(1, groundEvents.Count("begin crate"));
        Assert.True(crateEvents.Count("touch ground") > 3);
        var landing = crateEvents.LastCollision!;
        Assert.Same(ground, landing.Collider);
        // The ground has a collider but no body, so the collision carries null here.
        Assert.Null(landing.Rigidbody);
        // The normal points from the ground up to the crate that receives the event.
        Assert.Equal(Vector3.UnitY, landing.Normal);
        Assert.True(landing.RelativeVelocity.Y < -5f, "it hit the ground falling fast");
        // Each side gets the velocity from its own view, so the same landing is negative in Y for
        // the crate and positive for the ground.
        Assert.True(groundEvents.LastCollision!.RelativeVelocity.Y > 5f);

        // Asleep, it keeps the contact quietly; pushed again, it goes on touching without a new begin.
        Assert.True(crate.IsSleeping);
        // Taken while asleep, so that the next second can be shown to add no touches.
        var touches = crateEvents.Count("touch ground");
        host.Step(1);
        Assert.Equal(touches, crateEvents.Count("touch ground"));
        // Setting a velocity wakes the crate; it slides along the ground without leaving it.
        crate.Velocity = new Vector3(1, 0, 0);
        host.Step(0.2);
        Assert.Equal(1, crateEvents.Count("begin ground"));
        Assert.True(crateEvents.Count("touch ground") > touches);
    }

    [Fact]
    public void Ignored_layers_and_pairs_pass_through_each_other_without_events()
    {
        using var host = new TestHost(0.02f);
        var ground = RigidbodyTests.Ground(layer: 9);
        var ghost = RigidbodyTests.Drop<SphereCollider>(new Vector3(0, 1, 0), layer: 10);
        var stranger = RigidbodyTests.Drop<SphereCollider>(new Vector3(3, 1, 0));
        var events = ghost.SceneObject.AddComponent<Recorder>();
        // Two separate ways to ignore: by layer for the ghost, and by a single pair of colliders
        // for the stranger. Both are read back with the arguments swapped, because the order must
        // not matter.
        IgnoreLayerCollision(9, 10);
        IgnoreCollision(stranger.GetComponent<Collider>()!, ground);
        Assert.True(GetIgnoreLayerCollision(10, 9));
        Assert.True(GetIgnoreCollision(ground, stranger.GetComponent<Collider>()!));

        host.Step(1);
        // Both started at height 1, so being below -2 means they fell through the ground.
        Assert.True(ghost.Position.Y < -2f);
        Assert.True(stranger.Position.Y < -2f);
        Assert.Empty(events.Events);
        // Queries still see the ignored layer.
        Assert.True(Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(ground, hit.Collider);

        // Passing false lifts the rule again.
        IgnoreLayerCollision(9, 10, false);
        Assert.False(GetIgnoreLayerCollision(9, 10));
    }
}
