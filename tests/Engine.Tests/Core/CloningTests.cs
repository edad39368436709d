/*
 * Checks what EngineObject.Instantiate copies, where the copy is placed and when its hooks run,
 * then the same for templates registered by path. Gun holds several kinds of state (public fields,
 * a property, a reference into its own hierarchy, a list and a private counter), and SpawnPoint
 * notes its position inside its hooks. Each test creates a TestHost before any scene object and
 * keeps it until the end.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class CloningTests
{
    public sealed class Gun : Component
    {
        public int Ammo = 5;
        public Transform? Muzzle;
        public List<Transform> Parts = [];
        public string Label { get; set; } = "gun";
        /// <summary>
        /// Private state is expected not to be copied: the original fires once, yet its copy
        /// reports 0 shots.
        /// </summary>
        private int _shots;

        public int Shots => _shots;

        public void Fire() => _shots++;
    }

    public sealed class SpawnPoint : Component
    {
        /// <summary>
        /// Taken while the hook runs, so a copy that woke first and was moved afterwards would show
        /// the wrong position here.
        /// </summary>
        public System.Numerics.Vector3 AwakePosition;
        public System.Numerics.Vector3 EnablePosition;

        protected override void Awake() => AwakePosition = Transform.Position;

        protected override void OnEnable() => EnablePosition = Transform.Position;
    }

    [Fact]
    public void A_copy_placed_under_a_parent_wakes_up_where_it_was_placed()
    {
        using var host = new TestHost();
        var parent = new SceneObject("Squad");
        parent.Transform.Position = new System.Numerics.Vector3(10, 0, 0);
        var original = new SceneObject("Soldier");
        original.Transform.Position = new System.Numerics.Vector3(0, 0, 7);
        original.AddComponent<SpawnPoint>();
        var spot = new System.Numerics.Vector3(3, 4, 5);

        // The spot is a world position. With the parent at (10, 0, 0), treating it as local would
        // give (13, 4, 5) instead of (3, 4, 5).
        var placed = EngineObject.Instantiate(original.GetComponent<SpawnPoint>()!, spot, System.Numerics.Quaternion.Identity, parent.Transform);
        // Keeping the world position leaves this copy at (0, 0, 7); without that it would land at
        // (10, 0, 7).
        var kept = EngineObject.Instantiate(original.GetComponent<SpawnPoint>()!, parent.Transform, worldPositionStays: true);

        Assert.Equal(spot, placed.Transform.Position);
        Assert.Equal(spot, placed.AwakePosition);
        Assert.Equal(spot, placed.EnablePosition);
        Assert.Equal(original.Transform.Position, kept.Transform.Position);
        Assert.Equal(original.Transform.Position, kept.AwakePosition);
        Assert.Same(parent.Transform, placed.Transform.Parent);
    }

    [Fact]
    public void A_copy_is_deep_renamed_and_points_at_its_own_parts()
    {
        using var host = new TestHost();
        var original = new SceneObject("Rifle");
        var gun = original.AddComponent<Gun>();
        var muzzle = new SceneObject("Muzzle");
        muzzle.Transform.SetParent(original.Transform);
        gun.Muzzle = muzzle.Transform;
        gun.Parts.Add(muzzle.Transform);
        gun.Ammo = 9;
        gun.Label = "custom";
        gun.Fire();

        var copy = EngineObject.Instantiate(gun);
        var second = EngineObject.Instantiate(original);

        Assert.Equal("Rifle(Clone)", copy.SceneObject.Name);
        Assert.NotSame(gun, copy);
        Assert.Equal(9, copy.Ammo);
        Assert.Equal("custom", copy.Label);
        Assert.Equal(0, copy.Shots); // run-time state starts fresh
        // A reference to something inside the copied hierarchy must be redirected to the copy's
        // own child, not left on the original's muzzle.
        Assert.Same(copy.Transform.Find("Muzzle"), copy.Muzzle);
        Assert.NotSame(gun.Parts, copy.Parts);
        // The list is a new one and its elements are redirected too, to the same child as the
        // Muzzle field.
        Assert.Same(copy.Muzzle, copy.Parts[0]);
        Assert.NotSame(copy.SceneObject, second);
        copy.Ammo = 1;
        // The second copy was made before this change, so it still holds the 9 taken from the
        // original.
        Assert.Equal(9, second.GetComponent<Gun>()!.Ammo);
    }

    [Fact]
    public void A_template_is_built_once_and_each_copy_is_independent_and_live()
    {
        using var host = new TestHost();
        var builds = 0;
        Templates.Register("Prefab/Turret", root =>
        {
            // Counts the builder's runs: one Get and two Instantiate calls must leave it at 1,
            // since copies come from the finished template.
            builds++;
            root.AddComponent<Gun>().Ammo = 3;
            var barrel = new SceneObject("Barrel");
            barrel.Transform.SetParent(root.Transform);
        });

        var template = Templates.Get<Gun>("Prefab/Turret")!;
        var a = EngineObject.Instantiate(template);
        var b = EngineObject.Instantiate(template, new System.Numerics.Vector3(5, 0, 0), System.Numerics.Quaternion.Identity);
        a.Ammo = 1;

        Assert.Equal(1, builds);
        // The template takes its name from the last part of the path, and copies add "(Clone)" to
        // that.
        Assert.Equal("Turret", template.SceneObject.Name);
        Assert.True(template.SceneObject.IsTemplate);
        Assert.Null(template.SceneObject.Scene);
        // Passes for any search result other than the template, so finding one of the two live
        // copies is fine.
        Assert.Null(EngineObject.FindObjectOfType<Gun>() == template ? template : null);
        Assert.Equal(["Turret(Clone)", "Turret(Clone)"], new[] { a.Name, b.Name });
        Assert.Equal(3, b.Ammo);
        Assert.True(a.SceneObject.ActiveInHierarchy);
        Assert.NotNull(a.Transform.Find("Barrel"));
        Assert.Equal(5f, b.Transform.Position.X);
        Assert.Null(Templates.Get("Prefab/Missing"));
        // Templates are reachable through Resources as well: asking for a component type gives the
        // component, and an untyped load gives the scene object.
        Assert.Same(template, Engine.Content.Resources.Load<Gun>("Prefab/Turret"));
        Assert.Same(template.SceneObject, Engine.Content.Resources.Load("Prefab/Turret"));
    }
}
