/*
 * Checks whether a Wanted target placed in a level appears, and what its death reports. Place
 * builds the person and lets it wake with its id, after which the person looks up its target and
 * draws against the show chance. Tests wait for the card to be ready before placing anyone, and
 * set the target's level first because the draw depends on it.
 */
using Engine.Core;
using Wanted;

namespace Game.Tests.Modes.Wanted;

public sealed class WantedPersonTests
{
    // A target placed in a level as the mission builder places it: under a held-back root, woken together.
    private static WantedPerson Place(WantedFixture game, string id)
    {
        var holder = new SceneObject("Level");
        holder.SetActive(false);
        var person = EngineObject.Instantiate(Templates.Get<WantedPerson>(WantedCharacter.Template)!, holder.Transform);
        // Set while the holder is still inactive, because the start-up uses the id as soon as the
        // person wakes.
        person.WantedDataId = id;
        holder.SetActive(true);
        game.Host.StepFrame();
        return person;
    }

    /// <summary>
    /// A person that lost its draw may be gone or merely inactive, and either counts as not shown.
    /// The IsAlive() call is a different member from the IsAlive property read in the kill test.
    /// </summary>
    private static bool Shown(WantedPerson person) => person.IsAlive() && person.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Level 4 gives the Smuggler a chance of 1, so in the rows where it stays away the cause is
    /// the kill or the switch, not luck.
    /// </summary>
    [Theory]
    [InlineData(4, false, true, "smuggler", true)]
    [InlineData(0, false, true, "chairman", false)]
    [InlineData(4, true, true, "smuggler", false)]
    [InlineData(4, false, false, "smuggler", false)]
    [InlineData(4, false, true, "nobody", false)]
    public void A_target_shows_by_its_chance_never_once_dead_with_the_mode_off_or_for_an_unknown_id(
        int smugglerLevel, bool eliminated, bool modeOn, string id, bool shown)
    {
        using var game = new WantedFixture();
        game.Host.RunUntil(() => WantedFixture.Card.IsReady);
        WantedFixture.Smuggler.InvestigationLevel = smugglerLevel;
        if (eliminated) WantedFixture.Smuggler.Eliminate();
        WantedFixture.SetMostWanted(modeOn);
        // The boss's chance is forced to nothing: no draw may beat it.
        WantedFixture.Boss._startingShowChance = 0f;

        // Eight placements make it unlikely that a wrong chance passes by a lucky roll.
        for (var i = 0; i < 8; i++)
        {
            var person = Place(game, id);
            Assert.Equal(shown, Shown(person));
            if (shown) Assert.NotNull(person.ModelInstance);
        }
    }

    [Fact]
    public void The_draw_is_logged_with_the_roll_and_the_chance()
    {
        using var game = new WantedFixture();
        game.Host.RunUntil(() => WantedFixture.Card.IsReady);
        WantedFixture.Smuggler.InvestigationLevel = 4;
        using var log = Engine.Log.Capture();
        Place(game, "smuggler");
        // The message ends in the chance, which is 1 at level 4. The roll before it is random and
        // is not checked.
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Wanted: The Smuggler chance: ", StringComparison.Ordinal) && e.Message.EndsWith("/1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_kill_eliminates_the_target_and_queues_its_notice_before_the_person_dies_and_only_once()
    {
        using var game = new WantedFixture();
        game.Host.RunUntil(() => WantedFixture.Card.IsReady);
        var smuggler = WantedFixture.Smuggler;
        smuggler.InvestigationLevel = 4;
        var person = Place(game, "smuggler");
        var seenAtDeath = false;
        // The state is captured inside the Killed handler, since a check after Kill could not tell
        // which came first.
        person.Killed += () => seenAtDeath = smuggler.Eliminated && WantedFixture.Control.CheckNotifyEleminated(smuggler);

        person.Kill(KillType.Head);
        // A second hit on a dead person must not queue another notice.
        person.Kill(KillType.Body);

        Assert.True(seenAtDeath);
        Assert.False(person.IsAlive);
        Assert.Equal(1, WantedFixture.Control.NotificationCount);
        // The chance is still 1, so a person shown here would mean that the elimination was
        // ignored.
        Assert.Null(Place(game, "smuggler") is { } again && Shown(again) ? again : null);
    }
}
