/*
 * Follows a character through being hit, killed and shown dying, and checks what it wears and
 * drops. Damage comes in two steps: TakeDamages or Kill settles health and sends the messages of
 * the hit or death, and DoFeedBack later shows it, with blood, the fall and the FeedbackKilled
 * event. The tests call the two in that order and often look in between, since some effects belong
 * to the first step and others to the second. Characters come from the fixture, which configures
 * them before they wake and attaches the MessageLog that records what they are told.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Mission;
using Xunit;
using static EventManager;

namespace Game.Tests.Characters;

public sealed class PersonTests : IDisposable
{
    private readonly PeopleFixture _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// With these values a body hit costs half its damage and a head hit three times as much,
    /// against 12 health unless a test asks for more.
    /// </summary>
    private Person.Person Armoured(float health = 12f) => _level.Person(p =>
    {
        p._health = health;
        p._bodyShotDamageMultiplier = 0.5f;
        p._headShotDamageMultiplier = 3f;
    });

    /// <summary>
    /// Ten damage to the body costs 5 and leaves 7. To the head it costs 30, and health stops at 0
    /// instead of going negative. The heart kills as well, though a plain 10 would have left 2.
    /// </summary>
    public static TheoryData<KillType, bool, float, string[]> Hits => new()
    {
        { KillType.Body, false, 7f, ["DamageTaken"] },
        { KillType.Head, true, 0f, ["OnKill", "OnHeadshot"] },
        { KillType.Heart, true, 0f, ["OnKill", "OnHeartshot"] },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_of_ten_takes_health_by_zone_and_a_fatal_one_tells_the_character_how_it_died(KillType zone, bool kills, float left, string[] messages)
    {
        var person = Armoured();

        Assert.Equal(kills, person.TakeDamages(10f, zone));

        Assert.Equal(left, person.CurrentHealth);
        Assert.Equal(!kills, person.IsAlive);
        Assert.Equal(messages, PeopleFixture.Messages(person));
    }

    [Fact]
    public void A_silenced_weapon_makes_every_hit_heard_the_fatal_one_too_and_a_loud_one_none()
    {
        var person = Armoured();
        // The first hit is made before any weapon is selected and must raise no ShotNoise, so the
        // final count covers only the two silenced hits.
        person.TakeDamages(1f, KillType.Body);
        Assert.DoesNotContain(EventType.ShotNoise, _level.Events);

        // A fresh player has no weapon chosen yet; the level plays the first one, its silencer fitted.
        var profile = global::App.User!;
        var weapon = profile.AllWeapons[0];
        // The selected weapon is a private field, so it is set by reflection; renaming the field
        // makes GetField return null and this line throw.
        typeof(UserSelf.Profile).GetField("_selectedWeapon", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(profile, weapon);
        weapon.Upgrades["Silencer"] = 1;
        Assert.Same(weapon, _level.Controller.PlayerWeapon);
        Assert.True(weapon.UpgradedParams.Silenced);
        person.TakeDamages(1f, KillType.Body);
        // The body hits cost 0.5 each, so the character is still alive here and this is the fatal
        // hit, which must be heard as well.
        person.TakeDamages(100f, KillType.Head);

        Assert.Equal(2, _level.Events.Count(e => e == EventType.ShotNoise));
    }

    [Fact]
    public void A_character_dies_once_and_its_death_is_shown_once()
    {
        var person = Armoured();
        int killed = 0, shown = 0;
        person.Killed += () => killed++;
        person.FeedbackKilled += () => shown++;

        person.Kill(KillType.Body);
        // The second kill names another zone on purpose: had it counted, OnHeadshot would appear
        // among the messages below.
        person.Kill(KillType.Head);
        person.DoFeedBack(Vector3.One, Vector3.UnitZ, null, KillType.Body);
        person.DoFeedBack(Vector3.One, Vector3.UnitZ, null, KillType.Body);

        Assert.Equal((1, 1), (killed, shown));
        Assert.Equal(["OnKill"], PeopleFixture.Messages(person));
        Assert.Same(person, _level.Controller.lastHitPerson);
    }

    /// <summary>
    /// The columns give the runs counted after the kill and then after the feedback. A bystander
    /// has run its steps by the first count and must not repeat them; a PersonTarget holds them
    /// back until the second.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 1)]
    public void The_killed_steps_run_once_at_the_kill_for_a_bystander_and_at_the_death_shown_for_a_target(bool target, int atKill, int atFeedback)
    {
        var person = _level.Person(p =>
        {
            if (target) p.SceneObject.AddComponent<PersonTarget>();
            p._OnKilled = new global::Mission.Action
            {
                // The step calls Note on the character's own MessageLog, so each run leaves one
                // "killed steps" entry to count.
                Actions = [new ActionElement { Type = ActionElement.ActionType.CallMethod, componentName = nameof(MessageLog), messageName = "Note", param = "killed steps", _paramType = ActionElement.ParamType.String }],
            };
        });
        int Runs() => PeopleFixture.Messages(person).Count(m => m == "killed steps");

        person.TakeDamages(100f, KillType.Body);
        // A frame passes before each count, so steps that start on the next update are included.
        _level.Host.StepFrame();
        Assert.Equal(atKill, Runs());
        person.DoFeedBack(Vector3.One, Vector3.UnitZ, null, KillType.Body);
        _level.Host.StepFrame();
        Assert.Equal(atFeedback, Runs());
    }

    [Fact]
    public void The_level_s_body_scale_grows_the_head_zone_and_a_zero_head_scale_leaves_the_body_zone()
    {
        var person = _level.Person();

        _level.Controller.ScalePersonHeadColliders = 0f;
        _level.Controller.ScalePersonBodyColliders = 2f;

        Assert.Equal(Vector3.One * 2f, person.HeadHitCollider!.Transform.LocalScale);
        Assert.Equal(Vector3.One, person.BodyHitCollider!.Transform.LocalScale);
    }

    [Fact]
    public void An_armoured_body_shows_no_blood_on_a_body_hit_but_does_on_a_head_hit()
    {
        // With 100 health neither hit is fatal, so any burst counted comes from a wound and not
        // from a death.
        var person = Armoured(health: 100f);
        int Bursts() => EngineObject.FindObjectsOfType<GoreEffect>().Count;

        person.TakeDamages(1f, KillType.Body);
        person.DoFeedBack(new Vector3(0, 1.2f, 0), Vector3.UnitZ, person.BodyHitCollider!.Transform, KillType.Body);
        Assert.Equal(0, Bursts());

        person.TakeDamages(1f, KillType.Head);
        person.DoFeedBack(new Vector3(0, 2f, 0), Vector3.UnitZ, person.HeadHitCollider!.Transform, KillType.Head);
        Assert.Equal(1, Bursts());
        // Each hit adds a pair: DamageTaken from TakeDamages, then DamageHit from DoFeedBack.
        Assert.Equal(["DamageTaken", "DamageHit", "DamageTaken", "DamageHit"], PeopleFixture.Messages(person));
        // By 1.25 s both hit reactions are over, and each has sent its own DamageHitEnded even
        // though the second began while the first was still running.
        _level.Host.Step(1.25);
        Assert.Equal(2, PeopleFixture.Messages(person).Count(m => m == "DamageHitEnded"));
    }

    [Fact]
    public void A_shot_body_falls_drops_what_it_held_and_lies_in_a_pool_of_blood_on_the_ground()
    {
        var person = _level.Person(p =>
        {
            p._attachments = new Person.Person.Attachments { AttachToLeftHand = Templates.Get(AttachmentTemplates.Briefcase) };
            // This picks the first body death, so the state to expect at the end is Dead1.
            p._deadType = 1;
        });
        // What carries the bag's collider is what falls.
        var dropped = person.LeftHandAttachment!.GetComponentInChildren<BoxCollider>()!.SceneObject;
        // Taken before the fall, because the collider moves with the body and the pool is later
        // compared with the place of the shot.
        var shot = person.BodyHitCollider!.Bounds.Center;

        person.TakeDamages(100f, KillType.Body);
        person.DoFeedBack(shot, Vector3.UnitZ, person.BodyHitCollider.Transform, KillType.Body);
        Assert.True(person.Dying);
        // The kill's slow motion advances at most a fiftieth of a second a frame, so on this
        // fixture's coarse frames it holds the fall back for a while.
        _level.Host.RunUntil(() => !person.Dying, timeoutSeconds: 30);
        Assert.Equal("Dead1", person.ModelAnimator!.GetCurrentStateInfo(0).Name);

        Assert.False(person.Dying);
        // The bag has left the hand and has a Rigidbody of its own, so physics moves it from here
        // on.
        Assert.Null(dropped.Transform.Parent);
        Assert.NotNull(dropped.GetComponent<Rigidbody>());
        var pool = EngineObject.FindObjectsOfType<GoreEffect>().Single(e => e.Name.StartsWith("BloodPool", StringComparison.Ordinal));
        // The ground box is 1 high and centred at -0.5, so its top is at 0 and the pool lies 0.05
        // above it, under the point where the shot struck.
        Assert.Equal(0.05f, pool.Transform.Position.Y, 3);
        Assert.Equal(shot.X, pool.Transform.Position.X, 3);
        Assert.True(person.BodyHitCollider.Transform.Position.Y < 0.6f, "the body lies on the ground");
    }

    [Fact]
    public void A_missing_model_falls_back_to_the_common_one_and_says_so_and_no_model_at_all_removes_the_character()
    {
        // Capture has to start before the character is made, since the error is logged while it
        // looks for its model.
        using var log = Engine.Log.Capture();
        var stray = _level.Person(p => p._prefabNames = ["new_man/nobody"]);
        Assert.StartsWith("大衣白帽黑人男", stray.Model!.Name, StringComparison.Ordinal);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.EndsWith("上存在旧人物", StringComparison.Ordinal));

        var empty = _level.Person(p => p._prefabNames = []);
        // IsAlive() with parentheses asks whether the engine object still exists. The IsAlive
        // property used elsewhere in this class tells whether the character has been killed.
        Assert.False(empty.IsAlive());
    }

    [Fact]
    public void Putting_something_on_the_head_hides_the_hair()
    {
        var person = _level.Person(p => p._prefabNames = ["new_man/西装白人男"]);
        // Looked up before the cap goes on, since an attached copy under the head could match the
        // same name and make Single throw.
        var hair = person.Model!.Head!.Children.Single(c => c.Name.EndsWith("(Clone)", StringComparison.Ordinal)).SceneObject;
        Assert.True(hair.ActiveSelf);

        person.AttachToHead(Templates.Get("Attachments/City1_Cap")!);

        Assert.False(hair.ActiveSelf);
        Assert.Same(person.Model.Head, person.HeadAttachment!.Transform.Parent);
    }

    [Fact]
    public void The_region_dresses_those_without_their_own_pieces_and_a_woman_s_hat_replaces_her_hair()
    {
        var city = Engine.Assets.DataAssets.Find<RegionData>("City1")!;
        // The level must be set before the characters are made, because they take the region's
        // pieces while they wake.
        global::App.CurrentLevel = city.NormalLevels[0];
        var woman = _level.Person(p => p._prefabNames = ["new_woman/红裙女"]);
        var man = _level.Person(p =>
        {
            p._prefabNames = ["new_man/西装白人男"];
            // A briefcase on the head cannot be mistaken for a City1 piece, so finding it there
            // shows that a character's own attachment wins over the region's.
            p._attachments = new Person.Person.Attachments { AttachToHead = Templates.Get(AttachmentTemplates.Briefcase) };
        });

        Assert.StartsWith("City1_Hat", woman.HeadAttachment!.Name, StringComparison.Ordinal);
        Assert.DoesNotContain(woman.Model!.Head!.Children, c => c.Name.StartsWith("Hair", StringComparison.Ordinal));
        Assert.StartsWith("City1_Bag", woman.LeftHandAttachment!.Name, StringComparison.Ordinal);
        Assert.StartsWith("Briefcase", man.HeadAttachment!.Name, StringComparison.Ordinal);
        Assert.StartsWith("City1_Vest", man.BodyAttachment!.Name, StringComparison.Ordinal);
        // Neither his own attachments nor the region's fill this place, so it stays empty.
        Assert.Null(man.BellyAttachment);
    }

    [Fact]
    public void On_the_kill_cam_a_running_victim_is_held_still_and_gets_its_speed_back_when_it_dies()
    {
        var person = _level.Person();
        var body = person.GetComponent<Rigidbody>()!;
        // Without gravity nothing else changes the velocity, so it can be compared exactly.
        body.UseGravity = false;
        var run = new Vector3(3, 0, 0);
        body.Velocity = run;

        person.IsOnKillCam = true;
        // The hold is applied during a frame: the velocity drops to zero and the animation runs at
        // half speed.
        _level.Host.StepFrame();
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(0.5f, person.ModelAnimator!.Speed);

        person.TakeDamages(100f, KillType.Body);
        person.DoFeedBack(Vector3.One, Vector3.UnitZ, null, KillType.Body);
        // No frame is stepped after the hold, so the stored velocity must be given back within the
        // two calls above.
        Assert.Equal(run, body.Velocity);
        Assert.Equal(1f, person.ModelAnimator.Speed);
    }
}
