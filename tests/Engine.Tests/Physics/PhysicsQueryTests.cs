/*
 * Checks ray, line and sphere queries against colliders placed at known spots, so that expected
 * distances can be worked out by hand. Each test opens a TestHost first, then builds its scene
 * objects, then calls the static query methods of Engine.Physics.Physics directly. No test here
 * steps the simulation: a query has to pick up transform, size, layer and enabled changes made
 * just before it. Place and WallAndPerson build the shared scenes, and the crowd test compares the
 * query with a plain check of each collider.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Physics;
using static Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class PhysicsQueryTests
{
    /// <summary>
    /// Used both as a layer number on an object and as a bit position in a mask, where it becomes 1
    /// &lt;&lt; 8.
    /// </summary>
    private const int WallLayer = 8;

    private static T Place<T>(string name, Vector3 position, int layer = 0) where T : Collider
    {
        // The layer and position are set before the collider is added, so the component starts out
        // on its final layer and in its final place.
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return obj.AddComponent<T>();
    }

    /// <summary>A wall 5 units ahead and a person with a body 10 units ahead, both across the Z axis.</summary>
    private static (BoxCollider Wall, CapsuleCollider Person) WallAndPerson()
    {
        var wall = Place<BoxCollider>("wall", new Vector3(0, 1, 5), WallLayer);
        wall.Size = new Vector3(4, 2, 0.5f);
        // The rigidbody sits on the parent and the capsule on a child, so tests can tell the
        // collider's own transform from that of the body it belongs to. The child's local offset
        // of 1 puts the capsule's centre at (0, 1, 10), level with the wall's centre.
        var person = new SceneObject("person");
        person.Transform.Position = new Vector3(0, 0, 10);
        person.AddComponent<Rigidbody>().IsKinematic = true;
        var body = new SceneObject("body");
        body.Transform.SetParent(person.Transform, false);
        body.Transform.LocalPosition = new Vector3(0, 1, 0);
        return (wall, body.AddComponent<CapsuleCollider>());
    }

    [Fact]
    public void A_ray_stops_at_the_nearest_collider_and_ray_cast_all_lists_everything_in_order()
    {
        using var host = new TestHost();
        var (wall, person) = WallAndPerson();
        var ray = new Ray(new Vector3(0, 1, 0), Vector3.UnitZ);

        // The wall is 0.5 deep and centred at z 5, so its near face is at 5 - 0.25 = 4.75. The
        // capsule's radius of 0.5 puts its near side at 10 - 0.5 = 9.5.
        Assert.True(Raycast(ray, out var hit, 100));
        Assert.Same(wall, hit.Collider);
        Assert.Equal(4.75f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 1, 4.75f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.Same(wall.Transform, hit.Transform);

        var all = RaycastAll(ray, 100);
        Assert.Equal([wall, person], all.Select(h => (Collider)h.Collider));
        Assert.Equal(9.5f, all[1].Distance, 3);
        // A collider on a child of a body reports the body's transform.
        Assert.Same(person.Transform.Parent, all[1].Transform);
        Assert.Same(person.AttachedRigidbody, all[1].Rigidbody);

        // A reach of 4 ends before the wall's face at 4.75, while a reach of 6 passes that face
        // but stops short of the person at 9.5.
        Assert.False(Raycast(ray, 4f));
        Assert.Single(RaycastAll(ray, 6f));
    }

    [Fact]
    public void A_layer_mask_skips_layers_and_triggers_are_seen_only_when_asked()
    {
        using var host = new TestHost();
        var (_, person) = WallAndPerson();
        var ray = new Ray(new Vector3(0, 1, 0), Vector3.UnitZ);
        // Clears bit 8 and leaves the others set, so the ray goes through the wall and meets the
        // person on layer 0.
        var allButWalls = ~(1 << WallLayer);

        Assert.True(Raycast(ray, out var hit, 100, allButWalls));
        Assert.Same(person, hit.Collider);
        // Neither object is on layer 5, so a mask holding that bit alone finds nothing.
        Assert.False(Raycast(ray, 100, 1 << 5));

        // The zone's near side is at about z 1.5, in front of the wall. It would therefore be the
        // first hit in each cast below if it counted, and a different collider in the result shows
        // it was skipped.
        var zone = Place<SphereCollider>("zone", new Vector3(0, 1, 2));
        zone.IsTrigger = true;
        Raycast(ray, out hit, 100);
        Assert.NotSame(zone, hit.Collider);
        Raycast(ray, out hit, 100, hitTriggers: true);
        Assert.Same(zone, hit.Collider);

        // The ignore-raycast layer is left out unless the mask names it.
        zone.SceneObject.Layer = IgnoreRaycastLayer;
        Raycast(ray, out hit, 100, hitTriggers: true);
        Assert.NotSame(zone, hit.Collider);
        // Passing AllLayers explicitly differs from leaving the mask out: the default drops the
        // ignore-raycast layer, and this mask includes it.
        Raycast(ray, out hit, 100, AllLayers, hitTriggers: true);
        Assert.Same(zone, hit.Collider);
    }

    /// <summary>
    /// An expected distance of -1 stands for a miss. For the sphere 0.4 off centre, the half chord
    /// is sqrt(0.5² - 0.4²) = 0.3, so the surface is met at 1.5 - 0.3 = 1.2. The capsule at 0.6 is
    /// further aside than its radius of 0.5, so the ray misses it.
    /// </summary>
    [Theory]
    // shape, position of the collider, expected distance from (0,0,0) looking along +Z
    [InlineData("box", 0f, 1.0f)]          // unit box at z 1.5 => face at 1
    [InlineData("sphere", 0f, 1.0f)]       // radius 0.5 at z 1.5
    [InlineData("capsule-y", 0f, 1.0f)]    // upright capsule, radius 0.5
    [InlineData("capsule-z", 0f, 0.5f)]    // lying along the ray: height 2 reaches z 0.5
    [InlineData("sphere", 0.4f, 1.2f)]     // off centre: grazes the sphere further back
    [InlineData("capsule-y", 0.6f, -1f)]   // passes beside it
    public void Rays_meet_each_shape_where_its_surface_is(string shape, float sideways, float expected)
    {
        using var host = new TestHost();
        var position = new Vector3(sideways, 0, 1.5f);
        Collider collider = shape switch
        {
            "box" => Place<BoxCollider>("c", position),
            "sphere" => Place<SphereCollider>("c", position),
            _ => Place<CapsuleCollider>("c", position),
        };
        // Direction 2 lays the capsule along Z. Its half height of 1 then reaches from 1.5 back to
        // 0.5.
        if (shape == "capsule-z") ((CapsuleCollider)collider).Direction = 2;

        var hit = Raycast(Vector3.Zero, Vector3.UnitZ, out var info, 10);
        Assert.Equal(expected >= 0, hit);
        if (!hit) return;
        Assert.Equal(expected, info.Distance, 2);
        // The normal must face back towards the ray but need not be parallel to it: on the sphere
        // 0.4 off centre the dot product is 0.3 / 0.5 = 0.6, which is why the limit is 0.5.
        Assert.True(Vector3.Dot(info.Normal, -Vector3.UnitZ) > 0.5f);
        Assert.Equal(1f, info.Normal.Length(), 3);
    }

    [Fact]
    public void Colliders_follow_moves_rotation_and_scale_of_their_transforms()
    {
        using var host = new TestHost();
        var box = Place<BoxCollider>("box", new Vector3(0, 0, 10));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.True(Raycast(ray, out var hit));
        Assert.Equal(9.5f, hit.Distance, 3);

        // Scaling a unit box by 4 along Z gives a half depth of 2, so the face moves from 9.5 to
        // 10 - 2 = 8. After the move to z 20 it is at 18.
        box.Transform.LocalScale = new Vector3(1, 1, 4);
        Assert.True(Raycast(ray, out hit));
        Assert.Equal(8f, hit.Distance, 3);

        box.Transform.Position = new Vector3(0, 0, 20);
        Assert.True(Raycast(ray, out hit));
        Assert.Equal(18f, hit.Distance, 3);

        // Turned a quarter about Y, its long side now lies across the ray.
        box.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.True(Raycast(ray, out hit));
        Assert.Equal(19.5f, hit.Distance, 3);

        // The quarter turn is still in force, so the size of 3 along local Z shows up as the width
        // of the bounds along world X. The depth along the ray stays 1, hence 19.5 again.
        box.Size = new Vector3(1, 1, 3);
        box.Transform.LocalScale = Vector3.One;
        Assert.True(Raycast(ray, out hit));
        Assert.Equal(19.5f, hit.Distance, 3);
        Assert.Equal(3f, box.Bounds.Size.X, 3);

        // Switching off the component and deactivating its object are tested apart; the component
        // is enabled again first, so the second miss can only come from the object.
        box.Enabled = false;
        Assert.False(Raycast(ray));
        box.Enabled = true;
        box.SceneObject.SetActive(false);
        Assert.False(Raycast(ray));
    }

    [Fact]
    public void A_crowd_of_moving_bodies_is_found_by_box_queries_as_by_looking_at_each_one()
    {
        using var host = new TestHost();
        var bodies = new List<Rigidbody>();
        // Ten columns 1.3 apart and six rows 1.7 apart.
        for (var i = 0; i < 60; i++)
        {
            var person = new SceneObject($"person {i}");
            person.Transform.Position = new Vector3(i % 10 * 1.3f, 0, i / 10 * 1.7f);
            bodies.Add(person.AddComponent<Rigidbody>());
            bodies[^1].IsKinematic = true;
            person.AddComponent<SphereCollider>().Radius = 0.4f;
        }
        // A train far longer than anyone, lying across the crowd.
        var train = new SceneObject("train");
        train.Transform.Position = new Vector3(6, 0, 4);
        train.AddComponent<Rigidbody>().IsKinematic = true;
        train.AddComponent<BoxCollider>().Size = new Vector3(30, 1, 1);

        // The last probe lies 14 units from the train's centre yet near its end at x 6 + 15 = 21,
        // so a search that went by centres or by the size of a typical body would miss the train.
        var probes = new[] { new Vector3(0, 0, 0), new Vector3(6, 0, 4), new Vector3(12, 0, 8.5f), new Vector3(-3, 0, 2), new Vector3(20, 0, 4) };
        for (var round = 0; round < 3; round++)
        {
            foreach (var probe in probes)
            {
                // The expected answer tests each collider's shape on its own, without the query's
                // way of finding candidates. Names are sorted on both sides because the order of
                // an overlap result is not part of what is checked.
                var expected = EngineObject.FindObjectsOfType<Collider>()
                    .Where(c => ShapeMath.OverlapsSphere(c.Shape, probe, 1.5f)).Select(c => c.Name).Order();
                Assert.Equal(expected, OverlapSphere(probe, 1.5f).Select(c => c.Name).Order());
            }
            // Everyone shuffles on, some across their neighbours' places, between the rounds.
            for (var i = 0; i < bodies.Count; i++) bodies[i].Transform.Position += new Vector3((i % 7 - 3) * 0.9f, 0, (i % 3 - 1) * 0.8f);
        }
    }

    [Fact]
    public void Only_moved_colliders_are_read_again_yet_every_move_is_seen_by_the_next_query()
    {
        using var host = new TestHost();
        var still = Place<BoxCollider>("still", new Vector3(5, 0, 10));
        var carrier = new SceneObject("carrier");
        var carried = Place<SphereCollider>("carried", new Vector3(0, 0, 10));
        // The carrier is still at the origin, so the child's local and world positions are the
        // same. With the carrier at z 5 the sphere's centre is at 15 and its near side at 14.5.
        carried.Transform.SetParent(carrier.Transform);
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        var aside = new Ray(new Vector3(5, 0, 0), Vector3.UnitZ);
        Assert.True(Raycast(ray, out var hit));
        Assert.Same(carried, hit.Collider);

        // Moves between queries of one frame, as a crowd places its shadows between rays: the
        // parent's move carries the child's collider, and the collider left alone stays put.
        carrier.Transform.Position = new Vector3(0, 0, 5);
        Assert.True(Raycast(ray, out hit));
        Assert.Equal(14.5f, hit.Distance, 3);
        // Raising the carrier by 3 lifts the sphere, of radius 0.5, clear of the ray.
        carrier.Transform.Position = new Vector3(0, 3, 5);
        Assert.False(Raycast(ray));
        Assert.True(Raycast(aside, out hit));
        Assert.Same(still, hit.Collider);
        Assert.Equal(9.5f, hit.Distance, 3);

        // Moved back under the ray after being read, and taken off its parent to a place of its own.
        carrier.Transform.Position = Vector3.Zero;
        Assert.True(Raycast(ray, out hit));
        Assert.Equal(9.5f, hit.Distance, 3);
        carried.Transform.SetParent(null);
        carried.Transform.Position = new Vector3(0, 0, 3);
        Assert.True(Raycast(ray, out hit));
        Assert.Equal(2.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_passes_out_of_it()
    {
        using var host = new TestHost();
        // The ray starts at the centre of the room, whose walls are 5 units away. Neither the
        // starting point nor the far wall on the way out counts as a hit, so the first one is the
        // box at z 20.
        Place<BoxCollider>("room", Vector3.Zero).Size = new Vector3(10, 10, 10);
        var far = Place<BoxCollider>("far", new Vector3(0, 0, 20));
        Assert.True(Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void Line_of_sight_and_sphere_overlap()
    {
        using var host = new TestHost();
        var (wall, person) = WallAndPerson();

        Assert.True(Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, 10), out var hit));
        Assert.Same(wall, hit.Collider);
        // The first of these lines ends at z 4, short of the wall. The second runs from 6 to 9,
        // between the wall's back at 5.25 and the person's near side at 9.5.
        Assert.False(Linecast(new Vector3(0, 1, 0), new Vector3(0, 1, 4)));
        Assert.False(Linecast(new Vector3(0, 1, 6), new Vector3(0, 1, 9)));
        // Over the wall: clear.
        Assert.False(Linecast(new Vector3(0, 3, 0), new Vector3(0, 3, 10)));

        // From z 3 the wall's face is 1.75 away, so a radius of 2.1 touches it and 1.5 does not.
        // From z 7.5 the wall's back is 2.25 away and the person 2, both within 3.
        Assert.Equal([wall], OverlapSphere(new Vector3(0, 1, 3), 2.1f));
        Assert.Empty(OverlapSphere(new Vector3(0, 1, 3), 1.5f));
        Assert.Equal([person], OverlapSphere(new Vector3(0, 1, 10), 0.6f));
        Assert.Equal(2, OverlapSphere(new Vector3(0, 1, 7.5f), 3f).Length);
        Assert.Empty(OverlapSphere(new Vector3(0, 1, 7.5f), 3f, 1 << 5));
    }
}
