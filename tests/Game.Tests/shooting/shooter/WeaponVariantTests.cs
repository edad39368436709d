/*
 * Checks how the pellet, blast and crossbow weapons choose whom they hit, how much damage arrives
 * and how their models change with a shot. Variant puts a weapon of the wanted class on the rig's
 * rifle data, with falloff curves simple enough to work out by hand. Tests then place persons,
 * call ShootTest for the hits and pass these to PerformDamages. The model test skips the hits and
 * calls the feedback and reload steps itself.
 */
using System.Numerics;
using System.Reflection;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Player;
using Xunit;

namespace Game.Tests.Shooting;

/// <summary>Pellet, blast and crossbow hits in the shooting rig, the view at the origin down +Z.</summary>
public sealed class WeaponVariantTests : IDisposable
{
    private static readonly Ray _axis = new(Vector3.Zero, Vector3.UnitZ);

    private readonly ShooterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private T Variant<T>(int shotCount, float spread, int minAimed = 2, int maxAimed = 2) where T : Weapon
    {
        // The rig's one rifle record is changed in place and shared by the weapons made from it,
        // so a second call in the same test also alters the first weapon's figures.
        var data = _rig.Rifle;
        data.BaseParams.ShotCount = shotCount;
        data.BaseParams.Spread = spread;
        Set(data, "_spreadMaxHits", new Utils.Range(minAimed, maxAimed));
        // Full damage on the axis, none at the cone's edge; distance leaves it whole.
        Set(data, "_spreadDamageFalloff", Curve.Linear(0f, 0f, 1f, 1f));
        Set(data, "_damageOverDistance", Curve.Linear(0f, 1f, 1000f, 1f));
        var weapon = new SceneObject(typeof(T).Name).AddComponent<T>();
        weapon.Data = data;
        // Ruling out chance headshots makes each aimed pellet a plain body hit, which keeps the
        // damage predictable.
        if (weapon is WeaponSpread pellets) pellets.HeadShotChance = 0f;
        return weapon;
    }

    /// <summary>
    /// The field is looked up on WeaponData whatever the target is, so the target must be one. A
    /// misspelt or renamed field gives null and throws here.
    /// </summary>
    private static void Set(object target, string field, object value) =>
        typeof(WeaponData).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(target, value);

    private Person.Person Tough(float x, float z)
    {
        var person = _rig.Person(z, p => p._health = 1000f);
        person.Transform.Position += new Vector3(x, 0f, 0f);
        return person;
    }

    [Fact]
    public void Aimed_pellets_take_visible_persons_in_list_order_and_the_rest_scatter_harmlessly()
    {
        var weapon = Variant<WeaponSpread>(8, 10f);
        var first = Tough(-2f, 30f);
        var second = Tough(0f, 30f);
        var third = Tough(2f, 30f);

        var hits = weapon.ShootTest(_axis, 0);

        Assert.Equal(8, hits.Length);
        // The first person stands about 3.8 degrees off the axis and the second right on it, yet
        // the first comes first: the order is that of the list, not of closeness. Both aimed
        // pellets are then used up, so the third person gets none.
        Assert.Equal([first, second], hits.Take(2).Select(h => h.person));
        Assert.All(hits.Skip(2), h => Assert.Null(h.person));
        Assert.All(hits.Take(2), h => Assert.Equal(FakeBullet.HitType.Flesh, h.HitType));

        weapon.PerformDamages(hits);
        Assert.True(first.CurrentHealth < 1000f && second.CurrentHealth < 1000f);
        // Stray pellets may well strike the third, who stands inside the cone too.
        Assert.Equal(1000f, third.CurrentHealth);
    }

    [Fact]
    public void A_person_behind_cover_costs_no_pellet_and_the_next_visible_one_is_taken()
    {
        var weapon = Variant<WeaponSpread>(8, 10f);
        var hidden = Tough(-2f, 30f);
        // The box spans x from -1.8 to -0.2 at z = 15. The line to the hidden person at (-2, 30)
        // crosses there at x = -1 and is blocked; the line to the second at (0.5, 30) crosses at
        // 0.25 and passes.
        var cover = new SceneObject("Cover").AddComponent<BoxCollider>();
        (cover.Transform.Position, cover.Size) = (new Vector3(-1f, 0f, 15f), new Vector3(1.6f, 6f, 0.5f));
        var second = Tough(0.5f, 30f);
        var third = Tough(2f, 30f);

        var hits = weapon.ShootTest(_axis, 0);

        Assert.Equal([second, third], hits.Where(h => h.person is not null).Select(h => h.person));
        Assert.DoesNotContain(hits, h => h.person == hidden);
    }

    // On the axis the falloff gives everything; exactly at the edge it gives nothing, but the pellet is spent.
    [Fact]
    public void A_person_at_the_cones_edge_is_taken_with_no_damage_from_the_falloff()
    {
        var centre = Tough(0f, 40f);
        var edge = Tough(4f, 40f);
        // The angle is measured to the body collider and then used as the weapon's spread, so this
        // person lies exactly on the border: angle over spread is 1. It has to be known before the
        // weapon is built.
        var edgeAngle = VectorUtil.Angle(Vector3.UnitZ, edge.BodyHitCollider!.Transform.Position);
        var weapon = Variant<WeaponSpread>(2, edgeAngle);

        var hits = weapon.ShootTest(_axis, 0);
        weapon.PerformDamages(hits);

        Assert.Equal([centre, edge], hits.Select(h => h.person));
        Assert.Equal(edgeAngle, hits[1].angle, 0.001f);
        Assert.Equal(1000f, edge.CurrentHealth, 0.01f);
        Assert.True(centre.CurrentHealth < 1000f);
    }

    [Fact]
    public void A_cone_of_no_width_deals_the_full_damage_instead_of_nothing_defined()
    {
        var person = Tough(0f, 40f);
        var weapon = Variant<WeaponSpread>(1, 0f, 1, 1);
        var damage = _rig.Rifle.UpgradedParams.DamageOutput;

        // The hit's angle is left at 0 and the spread is 0 too, so their ratio would be zero over
        // zero. The full damage of one body hit is expected instead.
        weapon.PerformDamages([new Weapon.HitInfo { person = person, point = new Vector3(0f, 0f, 40f), killType = KillType.Body }]);

        Assert.Equal(1000f - damage, person.CurrentHealth, 0.01f);
    }

    [Fact]
    public void Pellets_that_strike_a_person_unaimed_leave_it_unhurt()
    {
        var person = Tough(0f, 30f);
        var weapon = Variant<WeaponSpread>(6, 0.05f, 0, 0);

        var hits = weapon.ShootTest(_axis, 0);
        weapon.PerformDamages(hits);

        Assert.All(hits, h => Assert.Null(h.person));
        // The cone is so narrow that stray pellets do meet the person's collider. The hit still
        // names no person, and damage follows the named person, not the collider.
        Assert.Contains(hits, h => h.collider?.SceneObject.GetComponentInParent<Person.Person>() == person);
        Assert.Equal(1000f, person.CurrentHealth);
    }

    /// <summary>
    /// The means are 2, 2.5, 3.5 and 2.5, so the halves go to 2, 4 and 2; rounding them up would
    /// give 3 in the second and fourth rows.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 4, 4)]
    [InlineData(1, 4, 2)]
    public void The_aimed_budget_is_the_mean_of_two_draws_halves_to_even(int first, int second, int budget) =>
        Assert.Equal(budget, WeaponSpread.AimedBudget(first, second));

    private WeaponAreaDamage Launcher()
    {
        var weapon = Variant<WeaponAreaDamage>(1, 0f);
        weapon.Radius = 6f;
        return weapon;
    }

    [Fact]
    public void A_blast_with_nothing_in_its_radius_gives_one_miss_and_the_radius_itself_is_outside()
    {
        var weapon = Launcher();
        _rig.Wall(100f);
        var miss = Assert.Single(weapon.ShootTest(_axis, Physics.DefaultRaycastLayers));
        Assert.Equal(FakeBullet.HitType.None, miss.HitType);
        Assert.Equal(Weapon.TestDistance, miss.point.Z, 0.5f);

        // The first shot's impact point is kept, because the same ray will strike there again. The
        // persons can then be set exactly at the radius of 6, which is outside, and at 5.9, which
        // is inside.
        var impact = weapon.LastHitPos;
        var atEdge = Tough(0f, 10f);
        atEdge.Transform.Position = impact + new Vector3(6f, 0f, 0f);
        var inside = Tough(0f, 10f);
        inside.Transform.Position = impact + new Vector3(-5.9f, 0f, 0f);

        var hit = Assert.Single(weapon.ShootTest(_axis, Physics.DefaultRaycastLayers));
        Assert.Equal(inside, hit.person);
        Assert.Equal(FakeBullet.HitType.Concrete, hit.HitType);
    }

    [Fact]
    public void A_blast_on_a_head_kills_as_a_body_hit_and_counts_no_headshot()
    {
        var weapon = Launcher();
        var person = _rig.Person(40f);
        _rig.Level.Controller.HitKillEnabled = true;
        var head = person.HeadHitCollider!.Transform.Position;

        var hits = weapon.ShootTest(new Ray(Vector3.Zero, Vector3.Normalize(head)), Physics.DefaultRaycastLayers);
        weapon.PerformDamages(hits);
        // A few frames pass before the headshot counter is read, so a count that came slightly
        // late would show up too.
        _rig.Host.StepFrames(3);

        var hit = Assert.Single(hits);
        Assert.True(hit.killed);
        Assert.Equal(KillType.Body, hit.killType);
        Assert.Equal(0, _rig.Level.Controller.Headshots);
    }

    // The launcher's round and the crossbow's cocked bow and bolt go on a shot and come back half-way through the reload.
    [Fact]
    public void Launcher_and_crossbow_models_follow_the_shot_and_the_reload()
    {
        var launcher = Launcher();
        var round = new SceneObject("Round");
        round.Transform.SetParent(launcher.Transform, false);
        launcher.WeaponProjectile = round;
        var crossbow = Variant<WeaponCrossbow>(1, 0f);
        var (loaded, unloaded, bolt) = (Child(crossbow, "Loaded"), Child(crossbow, "Unloaded"), Child(crossbow, "Bolt"));
        crossbow.ConnectBow(loaded, unloaded, bolt);
        _rig.Host.StepFrame();
        launcher.SceneObject.SetActive(true);
        crossbow.SceneObject.SetActive(true);
        // Reads the live state at each call, in the order round, loaded bow, unloaded bow, bolt.
        // The two bow shapes trade places, so one of them shows in each state checked.
        bool[] Looks() => [round.ActiveSelf, loaded.ActiveSelf, unloaded.ActiveSelf, bolt.ActiveSelf];
        Assert.Equal([true, true, false, true], Looks());

        launcher.FireFeedback();
        crossbow.FireFeedback();
        Assert.Equal([false, false, true, false], Looks());

        launcher.ReloadFinished();
        crossbow.ReloadFinished();
        Assert.Equal([true, true, false, true], Looks());
    }

    private static SceneObject Child(Component owner, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(owner.Transform, false);
        return child;
    }
}
