/*
 * Tests how SeekTarget picks its target, runs to it and alerts the awareness of the person who
 * carries it. The tests place vans or persons that share the tag "Van" in a CrowdFixture level,
 * set the seeker's fields before its object wakes, and then either ask GetTarget directly or call
 * Enable and let frames pass. Each test case has its own level.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Person;
using Xunit;
using AwarenessState = PersonTarget.AwarenessState;

namespace Game.Tests.Characters;

public sealed class SeekTargetTests : IDisposable
{
    private readonly CrowdFixture _level = new();

    public void Dispose() => _level.Dispose();

    private SceneObject Van(Vector3 at)
    {
        var van = new SceneObject("Van") { Tag = "Van" };
        van.Transform.Position = at;
        van.AddComponent<Hitable>();
        // One frame runs so that the new component has started before a seeker looks for it.
        _level.Frames(1);
        return van;
    }

    private Person.Person Tagged(Vector3 at)
    {
        var person = _level.Street.Person(at: at);
        person.SceneObject.Tag = "Van";
        return person;
    }

    [Fact]
    public void A_named_target_wins_over_the_tag_and_a_drawn_target_is_kept_for_the_next_start()
    {
        // The named object has no tag, so it can only be found through the direct reference,
        // although two vans match the tag as well.
        var named = new SceneObject("Named");
        Van(new Vector3(5, 0, 0));
        Van(new Vector3(-5, 0, 0));
        var (byName, _) = _level.Walker<SeekTarget>(Vector3.Zero, s =>
        {
            s._targetForSeeking = named;
            s._tagForSeeking = "Van";
            s._seeksHitable = true;
        });
        var (byTag, _) = _level.Walker<SeekTarget>(Vector3.Zero, s =>
        {
            s._tagForSeeking = "Van";
            s._seeksHitable = true;
        });

        Assert.Same(named, byName.GetTarget());
        var first = byTag.GetTarget();
        Assert.Equal("Van", first!.Tag);
        // With two vans to choose from, an even redraw on each call would pass 20 times only about
        // once in a million runs.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(first, byTag.GetTarget()));
    }

    [Fact]
    public void Tagged_persons_come_before_tagged_destructible_objects_in_the_draw()
    {
        var person = Tagged(new Vector3(4, 0, 4)).SceneObject;
        var van = Van(new Vector3(-4, 0, 4));
        var (seeker, _) = _level.Walker<SeekTarget>(Vector3.Zero, s =>
        {
            s._tagForSeeking = "Van";
            s._seeksPerson = s._seeksHitable = true;
        });

        // The same seed is set twice: the first draw predicts the index, the second seeding lets
        // GetTarget repeat it. Index 0 is the person and 1 the van, so persons must be listed
        // first, and nothing may draw from Rand in between.
        Rand.Seed(11);
        var index = Rand.Range(0, 2);
        Rand.Seed(11);

        Assert.Same(index == 0 ? person : van, seeker.GetTarget());
    }

    [Fact]
    public void The_seeker_runs_to_where_the_target_stood_and_arrives_there_even_when_it_moved()
    {
        var van = Van(new Vector3(6, 0, 6));
        var (seeker, _) = _level.Walker<SeekTarget>(Vector3.Zero, s =>
        {
            s._tagForSeeking = "Van";
            s._seeksHitable = true;
            s._OnArrived = AwarenessFixture.Note("arrived");
            // The object stays active after arrival, so its log and position can be read.
            s._deactivateOnArrival = false;
        });

        seeker.Enable();
        // No frame passes between Enable and this move, so the seeker must have taken the position
        // during Enable.
        van.Transform.Position = new Vector3(-10, 0, -10);
        _level.Seconds(6f);

        Assert.False(seeker.Running);
        Assert.Equal(["arrived"], seeker.GetComponent<MessageLog>()!.Received);
        Assert.True(Vector3.Distance(CrowdFixture.Level(seeker.Transform.Position), new Vector3(6, 0, 6)) < 1f);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 3 already raises caution, 2.9 does not.
    /// </summary>
    public static TheoryData<float, AwarenessState> Speeds => new()
    {
        { 2.9f, AwarenessState.None },
        { 3f, AwarenessState.Caution },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_seeker_warns_awareness_once_only_when_it_runs_fast_and_keeps_running(float speed, AwarenessState state)
    {
        var van = Van(new Vector3(0, 0, 15));
        SeekTarget seeker = null!;
        var target = _level.Street.Target(more: o =>
        {
            seeker = o.AddComponent<SeekTarget>();
            seeker._runSpeed = new Utils.Range(speed, speed);
            seeker._targetForSeeking = van;
        });

        seeker.Enable();
        seeker.SetSpeed(speed);
        // At 3 units a second the seeker covers about 3 of the 15 units, so it is still under way
        // when checked.
        _level.Seconds(1f);

        Assert.Equal(state, target.State);
        Assert.True(seeker.Running);
        Assert.True(target.Transform.Position.Z > 0.5f);
    }
}
