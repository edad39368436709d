/*
 * Sets off an explosive prop at a known spot and checks who is hurt, what the kill list records
 * and what the feedback shows. The constructor makes one level current through the static
 * LevelController.Data, and Dispose clears it so that it does not leak into other tests. People
 * and props are placed by their offset from the blast, so distances can be read directly against
 * its radius of 6. Harm and show are separate calls: Explode settles health and hit points, and
 * DoFeedback shows the deaths and the effect.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Xunit;

namespace Game.Tests.Shooting;

/// <summary>An explosive prop going off among people and other props, and its feedback.</summary>
public sealed class ExplosionTests : IDisposable
{
    private readonly ShooterRig _rig = new();
    private readonly LevelData _level;
    private readonly Explosion _blast;

    public ExplosionTests()
    {
        _level = DataAssets.Find<RegionData>("City1")!.NormalLevels[3];
        LevelController.Data = _level;
        var prop = new SceneObject("Gas Cylinder");
        prop.Transform.Position = new Vector3(40f, 0f, 40f);
        _blast = prop.AddComponent<Explosion>();
        _blast.Radius = 6f;
        _blast.ignoreTagList = ["Finish"];
    }

    /// <summary>
    /// Damage the current level asks of a weapon, which a partial blast is scaled by: at 0.5 a
    /// victim loses half of this.
    /// </summary>
    private float Required => _level.WeaponRequirements.Damage;

    public void Dispose()
    {
        LevelController.Data = null;
        _rig.Dispose();
    }

    // A pedestrian standing at the given offset from the blast.
    private Person.Person PersonAt(Vector3 offset, Action<Person.Person>? configure = null)
    {
        var person = _rig.Person(50f, configure);
        person.Transform.Position = _blast.Transform.Position + offset;
        return person;
    }

    /// <summary>
    /// With explosive set, the prop carries an Explosion of its own, which is what makes the blast
    /// pass over it.
    /// </summary>
    private Hitable PropAt(Vector3 offset, float hitPoints, bool explosive = false)
    {
        var prop = Primitives.CreateObject(PrimitiveType.Cube, "Prop");
        prop.Transform.Position = _blast.Transform.Position + offset;
        var hitable = prop.AddComponent<Hitable>();
        hitable.HitPoints = hitPoints;
        if (explosive) prop.AddComponent<Explosion>();
        return hitable;
    }

    /// <summary>
    /// A survivor keeps health times one minus the multiplier: 0.5 leaves half, while 1 or 2 leaves
    /// nothing and kills.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(2f, true)]
    [InlineData(0.5f, false)]
    public void A_full_blast_kills_whoever_takes_at_least_full_body_damage(float bodyMultiplier, bool dies)
    {
        var person = PersonAt(new Vector3(3f, 0f, 0f), p => p._bodyShotDamageMultiplier = bodyMultiplier);
        var health = person.CurrentHealth;

        _blast.Explode();

        Assert.Equal(!dies, person.IsAlive);
        if (!dies) Assert.Equal(health * (1f - bodyMultiplier), person.CurrentHealth, 3);
        // Holds for the survivor as well, so the kill list names people who were hit and not just
        // those who died.
        Assert.Equal([person], _blast.KillList!.Select(k => k.Person));
        // The direction is the full offset from the blast to the person, not scaled to length one.
        Assert.Equal(new Vector3(3f, 0f, 0f), _blast.KillList![0].HitDirection);
    }

    [Fact]
    public void A_partial_blast_deals_its_share_of_the_level_s_required_damage_to_people_and_props()
    {
        _blast.OverrideDamagePercent = 0.5f;
        var person = PersonAt(new Vector3(0f, 0f, -2f));
        // Health far above the damage keeps the person alive, so the loss can be measured exactly.
        person.SetMaxHealth(100000);
        var crate = PropAt(new Vector3(0f, 0f, 4f), 100000f);

        _blast.Explode();

        Assert.Equal(100000f - Required * 0.5f, person.CurrentHealth, 2);
        Assert.Equal(100000f - Required * 0.5f, crate.HitPoints, 2);
    }

    [Fact]
    public void Only_what_stands_strictly_inside_and_is_not_ignored_or_explosive_is_caught()
    {
        // Exactly 6 away with a radius of 6 is outside, whereas 5.9 is caught.
        var atRadius = PersonAt(new Vector3(6f, 0f, 0f));
        var ignored = PersonAt(new Vector3(1f, 0f, 0f));
        ignored.SceneObject.Tag = "Finish";
        var inside = PersonAt(new Vector3(0f, 0f, 5.9f));
        var gas = PropAt(new Vector3(-2f, 0f, 0f), 5f, explosive: true);
        var crate = PropAt(new Vector3(-3f, 0f, 0f), 5f);
        var far = PropAt(new Vector3(0f, 0f, -7f), 5f);
        // The broken crate's own scripted step hides it, as a level's prop would switch to its wreck.
        crate.OnDestroyed.Actions!.Add(new global::Mission.ActionElement { Type = global::Mission.ActionElement.ActionType.Deactivate });

        _blast.Explode();
        // Gives the crate's scripted step time to run before its object is checked.
        _rig.Host.StepFrames(2);

        Assert.True(atRadius.IsAlive);
        Assert.True(ignored.IsAlive);
        Assert.False(inside.IsAlive);
        Assert.Equal([inside], _blast.KillList!.Select(k => k.Person));
        // Both keep their 5 hit points, one for being explosive and the other for standing 7 away.
        Assert.Equal((5f, 5f), (gas.HitPoints, far.HitPoints));
        Assert.True(crate.Destroyed);
        Assert.False(crate.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Feedback_after_the_blast_shows_the_deaths_then_the_fireball_in_place_of_the_prop()
    {
        var effect = new SceneObject("Fireball");
        // The template is off, so an active clone proves that the feedback switches it on.
        effect.SetActive(false);
        _blast.ExplosionFeedback = effect;
        var person = PersonAt(new Vector3(2f, 0f, 2f));
        var shown = 0;
        person.FeedbackKilled += () => shown++;

        _blast.Explode();
        // Calls the method by its name, so renaming DoFeedback would break this without a compile
        // error.
        _blast.SceneObject.SendMessage("DoFeedback");

        Assert.Equal(1, shown);
        var fireball = SceneObject.Find("Fireball(Clone)")!;
        Assert.True(fireball.ActiveInHierarchy);
        Assert.Equal(_blast.Transform.Position, fireball.Transform.Position);
        Assert.False(_blast.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Feedback_before_any_blast_logs_it_and_shows_only_the_effect()
    {
        var effect = new SceneObject("Fireball");
        effect.SetActive(false);
        _blast.ExplosionFeedback = effect;
        var person = PersonAt(new Vector3(1f, 0f, 0f));
        using var capture = Log.Capture();

        // Explode has not run, so there is no kill list yet; the call logs that and leaves an
        // empty list behind.
        _blast.DoFeedback();

        Assert.Contains("Kill list null", capture.Messages(LogLevel.Info));
        Assert.True(person.IsAlive);
        Assert.False(_blast.SceneObject.ActiveSelf);
        Assert.Empty(_blast.KillList!);
    }
}
