/*
 * Tests the pacing of weapon offers at two levels. PushRule.Allows is a pure decision on values
 * passed in, including the random roll, so its limits can be checked exactly. PushControl applies
 * such rules to the running game, remembers the places where a dialog was shown and counts
 * displays against the cap.
 */
using Game.Tests.Data;

namespace Game.Tests.Offer;

/// <summary>When a weapon-offer popup may show, and how each showing is counted.</summary>
public sealed class OfferPacingTests
{
    /// <summary>
    /// The first row below passes at the edge of each limit: level 5 is enough, 2 displays leave
    /// room for a third, and a roll of 0.49 is under 0.5. A roll equal to the chance is refused.
    /// </summary>
    private static readonly PushRule _rule = new() { MinRegion0Level = 5, MaxDisplays = 3, ExcludedGrades = [UserScoreGrade.HighPayer], Chance = 0.5f };

    [Theory]
    [InlineData(5, true, 2, UserScoreGrade.DefaultPayer, 0.49f, true)]
    [InlineData(4, true, 0, UserScoreGrade.DefaultPayer, 0f, false)]   // not far enough into the first region
    [InlineData(9, false, 0, UserScoreGrade.DefaultPayer, 0f, false)]  // replaying an older region
    [InlineData(9, true, 3, UserScoreGrade.DefaultPayer, 0f, false)]   // shown as often as allowed
    [InlineData(9, true, 0, UserScoreGrade.HighPayer, 0f, false)]      // an excluded grade
    [InlineData(9, true, 0, UserScoreGrade.LowPayer, 0.5f, false)]     // the chance said no
    public void A_rule_needs_progress_the_newest_region_room_a_grade_and_luck(int region0Level, bool inTopRegion, int displays, UserScoreGrade grade, float roll, bool allowed) =>
        Assert.Equal(allowed, _rule.Allows(region0Level, inTopRegion, displays, grade, roll));

    [Fact]
    public void Each_new_place_counts_one_display_until_the_cap_closes_the_offer()
    {
        using var game = new InGame();
        var push = PushControl.Instance;
        // A chance of 1 takes luck out, so only the display count can close the offer.
        push.Rules = new PushRules { WeaponPushDialog = new PushRule { MaxDisplays = 2, Chance = 1f } };
        Assert.True(push.CanShowWeaponPushDialogPop);

        push.SetWeaponPushDialog(0, 3, LevelData.Type.Normal);
        // The same place again: the count stays at 1.
        push.SetWeaponPushDialog(0, 3, LevelData.Type.Normal);
        Assert.Equal(1, PushControl.Displays(PushControl.WeaponPushDialogKey));
        Assert.True(push.CheckHasWeaponPushDialog(0, 3, LevelData.Type.Normal));
        // The level type is part of the place, so the same region and level of another type is
        // still new.
        Assert.False(push.CheckHasWeaponPushDialog(0, 3, LevelData.Type.Special));

        push.SetWeaponPushDialog(0, 4, LevelData.Type.Normal);
        Assert.Equal(2, PushControl.Displays(PushControl.WeaponPushDialogKey));
        Assert.False(push.CanShowWeaponPushDialogPop);
    }

    [Fact]
    public void Asking_the_pacing_leaves_the_run_s_random_stream_alone_and_answers_the_same_twice()
    {
        using var game = new InGame();
        var push = PushControl.Instance;
        push.Rules = new PushRules { WeaponOffer = new PushRule { Chance = 0.5f } };
        // Takes the first value for this seed, then seeds again to rewind. If the question drew
        // from the shared stream, the next value would be the second one and the comparison would
        // fail.
        Engine.Maths.Rand.Seed(5);
        var expected = Engine.Maths.Rand.Value;
        Engine.Maths.Rand.Seed(5);

        var first = push.CanShowWeaponOfferPop;

        Assert.Equal(expected, Engine.Maths.Rand.Value);
        // Either answer is acceptable at a chance of 0.5; it just has to be the same both times.
        Assert.Equal(first, push.CanShowWeaponOfferPop);
    }
}
