/*
 * Fires the rig's rifle from the origin along +Z at persons and walls set at known distances, and
 * checks the hits and their effects. Shoot runs the two halves in their needed order: ShootTest
 * finds the hits, PerformDamages applies them, and the same array is returned so that a test can
 * read the outcome from it. The duplicate check, the achievement record and the tracer are called
 * directly, with hits or end points made up by the test.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Player;
using Xunit;

namespace Game.Tests.Shooting;

public sealed class WeaponHitTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new test object for each case, so each one gets its own rig, and Dispose
    /// takes it down afterwards.
    /// </summary>
    private readonly ShooterRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private Weapon Weapon => _rig.Shooter.Weapon!;

    private static readonly Ray _axis = new(Vector3.Zero, Vector3.UnitZ);

    private Weapon.HitInfo[] Shoot()
    {
        var hits = Weapon.ShootTest(_axis, Engine.Physics.Physics.DefaultRaycastLayers);
        Weapon.PerformDamages(hits);
        return hits;
    }

    [Fact]
    public void A_shot_passes_through_live_persons_nearest_first_and_stops_at_the_wall_damaging_each()
    {
        var near = _rig.Person(60f, p => p._health = 1000f);
        var far = _rig.Person(90f, p => p._health = 1000f);
        _rig.Wall(150f);

        var hits = Shoot();

        Assert.Equal([near, far, null], hits.Select(h => h.person));
        Assert.Equal([FakeBullet.HitType.Flesh, FakeBullet.HitType.Flesh, FakeBullet.HitType.Concrete], hits.Select(h => h.HitType));
        Assert.True(near.CurrentHealth < 1000f && far.CurrentHealth < 1000f);
        // The shot ends on the wall's near face, half a unit before the centre at 150. That hit
        // closes the list and has no person.
        Assert.Equal(150f - 0.5f, hits[2].point.Z, 0.01f);
    }

    [Fact]
    public void Dead_bodies_are_passed_and_a_shot_into_nothing_gives_one_miss_far_away()
    {
        var dead = _rig.Person(60f);
        dead.Kill(KillType.Body);
        var live = _rig.Person(90f, p => p._health = 1000f);
        Assert.Equal([live], Shoot().Select(h => h.person));

        live.Kill(KillType.Body);
        // With both persons dead the ray has nothing left to stop it, yet the result is one entry
        // and not an empty array: no collider, and a point at the full test distance.
        var miss = Assert.Single(Shoot());
        Assert.Equal(FakeBullet.HitType.None, miss.HitType);
        Assert.Null(miss.collider);
        Assert.Equal(Weapon.TestDistance, miss.point.Z, 0.5f);
    }

    // The same person met again through its heart upgrades a body hit; through its head it does not.
    [Theory]
    [InlineData(typeof(TagHeart), KillType.Heart)]
    [InlineData(typeof(TagHead), KillType.Body)]
    public void A_person_is_listed_once_and_a_body_hit_becomes_a_heart_hit(Type tag, KillType expected)
    {
        var person = _rig.Person(60f);
        var zone = person.SceneObject.GetComponentsInChildren<Component>(true).First(c => c.GetType() == tag).Transform;
        var hits = new List<Weapon.HitInfo> { new() { person = person, killType = KillType.Body } };

        // True means the person was already listed, and the existing entry is changed in place
        // instead of a second one being added. The last check passes the first person's zone with
        // another person and gets false, so the match goes by person and not by zone.
        Assert.True(Weapon.CheckDuplicatedHit(hits, person, zone));
        Assert.Equal(expected, hits[0].killType);
        Assert.False(Weapon.CheckDuplicatedHit(hits, _rig.Person(90f), zone));
    }

    [Fact]
    public void The_one_hit_kill_flag_kills_whatever_the_health()
    {
        // A million health leaves the flag, not the rifle's ordinary damage, to account for the
        // death.
        var person = _rig.Person(60f, p => p._health = 1e6f);
        _rig.Level.Controller.HitKillEnabled = true;
        Assert.True(Shoot()[0].killed);
        Assert.False(person.IsAlive);
    }

    [Fact]
    public void A_headshot_kill_with_an_assault_rifle_counts_for_smgs_headshots_and_the_levels_kills()
    {
        var field = typeof(WeaponData).GetField("_category", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        field.SetValue(_rig.Rifle, WeaponData.Category.AssaultRifle);
        // Achievements count only behind their developer switch.
        (TestController.Instance ?? new Engine.Core.SceneObject("TestController").AddComponent<TestController>()).beAchievement = true;
        var achievements = AchievementsManager.Instance;

        // No shot is fired: the made-up hit's killed flag and kill type, with the weapon's
        // category, are enough. The sniper counter is checked as well, to show that the kill goes
        // to one weapon class.
        Weapon.RecordAchievementsMsg(new Weapon.HitInfo { killed = true, killType = KillType.Head });

        Assert.Equal(1, achievements.Points(AchievementsManager.AchievementType.SmgKills));
        Assert.Equal(1, achievements.Points(AchievementsManager.AchievementType.Headshots));
        Assert.Equal(0, achievements.Points(AchievementsManager.AchievementType.SniperRifleKills));
        Assert.Equal(1, achievements.tempRecorder.NormalLevelKillAmount);
    }

    // Only concrete keeps a mark: the hole sticks to what was hit.
    [Theory]
    [InlineData(FakeBullet.HitType.Concrete, 1)]
    [InlineData(FakeBullet.HitType.Flesh, 0)]
    [InlineData(FakeBullet.HitType.None, 0)]
    public void A_tracer_leaves_a_hole_only_in_concrete(FakeBullet.HitType type, int holes)
    {
        var trail = _rig.Trail;
        trail.Connect(null, null, Templates.Get(ShotEffectTemplates.Tracer), 1500f, Templates.Get(ShotEffectTemplates.ConcreteDust), Templates.Get(ShotEffectTemplates.BulletHole));
        var struck = new SceneObject("Struck").Transform;
        var arrived = 0;
        trail.Ended += () => arrived++;

        trail.Shoot(new Vector3(0f, 0f, 60f), -Vector3.UnitZ, false, type, struck, null);
        _rig.Host.StepFrame();
        // This second shot ends at the origin, so its path has next to no length. It must still
        // report its end and leave the running list like the first, and in concrete each of the
        // two leaves its own hole, hence twice the expected count below.
        trail.Shoot(Vector3.Zero, -Vector3.UnitZ, false, type, struck, null);
        _rig.Host.Step(1);

        Assert.Equal(2, arrived);
        Assert.Empty(trail.RunningBullets);
        Assert.Equal(holes * 2, struck.ChildCount);
    }

    [Fact]
    public void The_tracer_delay_is_the_path_squared_over_the_speed()
    {
        _rig.Trail.Shoot(new Vector3(0f, 0f, 300f), -Vector3.UnitZ, false, FakeBullet.HitType.None, null, null);
        // For 300 units at speed 1500 this is 90000 / 1500 = 60. Half the distance would give 15,
        // a quarter and not a half.
        Assert.Equal(300f * 300f / 1500f, _rig.Trail.delay, 0.01f);
    }
}
