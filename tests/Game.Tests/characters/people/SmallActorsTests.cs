/*
 * Checks several small behaviours that share the people level: a climbing rope, a rotated volume,
 * the placing of optional characters, the gore setting and idle variations. Each test builds its
 * own objects in a fresh level, steps it where the behaviour needs time, and reads the scene. Some
 * also change settings on the application object or the level controller, and do so before the
 * frames that depend on them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Storage;
using Xunit;

namespace Game.Tests.Characters;

public sealed class SmallActorsTests : IDisposable
{
    private readonly PeopleFixture _level = new();

    public void Dispose() => _level.Dispose();

    [Fact]
    public void A_rope_stretches_to_its_climber_twenty_depth_units_a_unit()
    {
        var climber = new SceneObject("Climber").Transform;
        climber.Position = new Vector3(0, -2.5f, 0);
        var rope = new SceneObject("Rope").AddComponent<AbsseillingRope>();
        rope._target = climber;

        _level.Host.StepFrame();

        // The climber hangs 2.5 units below the rope, and 2.5 × 20 = 50. With following switched
        // off, the move to 5 units would have given 100 but leaves the scale as it was.
        Assert.Equal(50f, rope.Transform.LocalScale.Z, 3);
        rope.SetRopeFollow(false);
        climber.Position = new Vector3(0, -5f, 0);
        _level.Host.StepFrame();
        Assert.Equal(50f, rope.Transform.LocalScale.Z, 3);
    }

    [Fact]
    public void A_turned_volume_holds_only_what_lies_in_its_turned_box()
    {
        var volume = new SceneObject("Volume").AddComponent<Volume>();
        volume._bounds = new Bounds(Vector3.Zero, new Vector3(4, 1, 1));
        volume.Transform.Position = new Vector3(10, 0, 0);
        volume.Transform.Rotation = Rotation.Euler(0, 45, 0);

        // The point lies 1.8 along the world's x axis. In the box's axes, turned by 45 degrees,
        // that is about 1.27 along both length and depth, and the depth reaches only 0.5 from the
        // centre.
        Assert.False(volume.Contains(new Vector3(11.8f, 0, 0)));
        // The same 1.8 along the box's own long axis stays within its half length of 2.
        Assert.True(volume.Contains(new Vector3(10, 0, 0) + volume.Transform.Right * 1.8f));
        Assert.Equal(new Vector3(10, 0, 0), volume.Center);
    }

    public static TheoryData<float[], int, int> Extras => new()
    {
        // Distances ahead of the player (negative: behind, NaN: straight beside it), the percentage, how many show.
        { [2, 3, 4, 5, 6, 7], 45, 4 },
        { [2, 3, 4, -3, 30], 45, 3 },
        { [10, float.NaN], 100, 2 },
        { [10.5f, -1], 100, 0 },
    };

    [Theory]
    [MemberData(nameof(Extras))]
    public void Optional_characters_show_up_to_the_quality_s_share_and_only_near_and_not_behind_the_player(float[] ahead, int percent, int shown)
    {
        global::App.Quality!.ExtraCharactersPercent = percent;
        new SceneObject("Player").AddComponent<Player.CharacterShooter>();
        var extras = ahead.Select(d =>
        {
            var extra = new SceneObject("Extra");
            extra.SetActive(false);
            // NaN stands for a place 10 units to the side: at the distance limit and neither ahead
            // nor behind, which still counts as showable.
            extra.Transform.Position = float.IsNaN(d) ? new Vector3(10, 0, 0) : new Vector3(0, 0, d);
            return extra;
        }).ToList();
        var placer = new SceneObject("Extras").AddComponent<ExtraCharactersPlacer>();
        placer._extras = [.. extras.Select(e => e.Transform)];
        // The percentage is taken of this number and not of the list: 45% of 10 is 4.5, so 4 of
        // the six candidates show. In the second row only three qualify, as one is behind and one
        // is 30 away.
        placer._numExtras = 10;
        placer._maxDistance = 10;

        _level.Host.StepFrame();

        Assert.Equal(shown, extras.Count(e => e.ActiveSelf));
    }

    [Fact]
    public void The_first_gore_level_is_used_whatever_the_saved_choice_and_blood_reads_as_off()
    {
        var parental = global::App.Parental!;
        Preferences.SetInt(Parental.PrefsKey, 2);
        parental._levels.Add(new Parental.Level());

        // The saved choice is 2 and there is a further level in the list, yet the first is
        // returned.
        Assert.Same(parental._levels[0], parental.GetParentalLevel);
        Assert.False(parental.BloodOn);
        Assert.NotNull(parental.GetParentalLevel!.KillHit);
        Assert.Same(parental.GetParentalLevel.DamageHit, parental.GetParentalLevel.KillHit);
    }

    [Fact]
    public void Idle_variations_play_in_the_sniping_phase_and_never_with_no_minimum_time()
    {
        var idles = new Dictionary<bool, int>();
        foreach (var vary in new[] { true, false })
        {
            var person = _level.Person(p =>
            {
                // A minimum time of 0 turns the variations off, even though the maximum is still 1
                // s.
                p._idleChangeMinTime = vary ? 0.5f : 0f;
                p._idleChangeMaxTime = 1f;
            }, new Vector3(vary ? -3 : 3, 0, 0));
            idles[vary] = 0;
            // The foreach variable is new in each pass, so each listener adds to its own
            // character's count.
            person.ModelAnimator!.StateEntered += (_, state) => idles[vary] += state.Name.StartsWith("Idle", StringComparison.Ordinal) ? 1 : 0;
        }
        // Three seconds are several times the longest wait, so a count of 0 shows that the phase
        // holds the idles back, not the timer.
        _level.Host.Step(3);
        Assert.Equal(0, idles[true]);

        _level.Controller.State = LevelController.LevelState.Sniping;
        _level.Host.Step(6);

        Assert.True(idles[true] > 0);
        Assert.Equal(0, idles[false]);
    }
}
