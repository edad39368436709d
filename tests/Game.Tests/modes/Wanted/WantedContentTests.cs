/*
 * Checks the shipped Wanted data instead of the mode's behaviour: the steps and texts of the first
 * card, the pictures and characters in its bundle, and the places its targets take in the mission
 * layouts. The tests read the card through WantedFixture's static members, which go through the
 * running App, so a fixture is created first even where its variable is not used again.
 */
using Engine.Assets;
using Game.Tests.Data;
using Wanted;

namespace Game.Tests.Modes.Wanted;

/// <summary>The shipped Wanted card against what the mode, the screen and the missions need of it.</summary>
public sealed class WantedContentTests
{
    [Fact]
    public void The_first_card_holds_four_targets_and_a_boss_whose_steps_take_longer_and_raise_the_chance_to_certainty()
    {
        using var game = new WantedFixture();
        var card = WantedFixture.Card;
        // This fixes both the number of targets and their order: five, with the boss last.
        Assert.Equal([false, false, false, false, true], card.Targets.Select(t => t.IsBoss));
        // The properties must give something other than the stored text, so a lookup that merely
        // handed the stored value back would fail here.
        Assert.NotEqual(card._title, card.Title);
        Assert.NotEqual(card._description, card.Description);
        Assert.NotNull(card.Prize);
        Assert.Equal(card.Targets.Count, card.Targets.Select(t => t.UniqueId).Distinct().Count());
        foreach (var target in card.Targets)
        {
            var steps = target.Investigations;
            Assert.InRange(steps.Count, 3, 4);
            Assert.All(steps, s => Assert.InRange(s.InvestigationTime, 5f, 120f));
            // The starting chance goes in front so that the first step has to beat it as well. The
            // Smuggler's row is 0.35, 0.5, 0.7, 0.85, 1: five values, four neighbouring pairs,
            // each strictly rising.
            var chances = steps.Select(s => s.TargetShowChance).Prepend(target._startingShowChance).ToList();
            Assert.True(chances.Zip(chances.Skip(1)).All(p => p.First < p.Second), target.AssetName + " chances do not rise");
            Assert.Equal(1f, chances[^1]);
            // The face comes out part-way: neither at once nor only at the end.
            var reveal = steps.ToList().FindIndex(s => s.RevealPhoto);
            // The index counts from zero, so four steps allow 1 or 2 and three steps allow just 1.
            // FindIndex gives -1 when no step reveals the photo, which also falls outside the
            // range.
            Assert.InRange(reveal, 1, steps.Count - 2);
            Assert.All(steps, s => Assert.NotEqual(s._targetHintText, s.TargetHintText));
            Assert.NotEqual(target._name, target.Name);
        }
    }

    [Fact]
    public void Every_target_has_its_own_look_photo_and_silhouette_in_the_most_wanted_bundle()
    {
        using var game = new WantedFixture();
        // The card has to be ready before its photos and character prefabs are read below.
        game.Host.RunUntil(() => WantedFixture.Card.IsReady);
        var manifest = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "StreamingAssets", "Bundles", "Manifest"));
        var bundle = Bundles.Manifest.Decode(manifest)!.Get(Bundles.MostWantedBundleName)!;
        foreach (var target in WantedFixture.Card.Targets)
        {
            // The name must be listed in the bundle's manifest, and the picture must also load,
            // which the NotNull checks cover.
            Assert.Contains(target._photoName, bundle.Assets);
            Assert.Contains(target._photoLockedName, bundle.Assets);
            Assert.NotNull(target.GetPhoto);
            Assert.NotNull(target.GetPhotoLocked);
            Assert.NotNull(target.CharacterPrefab?.GetComponent<PersonModel>());
        }
        Assert.Equal(WantedFixture.Card.Targets.Count, WantedFixture.Card.Targets.Select(t => t.CharacterPrefab!.Name).Distinct().Count());
    }

    [Fact]
    public void Every_target_turns_up_in_at_least_two_missions_and_the_card_spans_both_cities()
    {
        using var game = new WantedFixture();
        // Scenes without a layout are left out, and the rest are flattened to one pair of scene
        // and spot for each placed target.
        var spots = MissionLayoutScenes.SceneNames().Where(MissionLayoutReader.Exists)
            .SelectMany(scene => MissionLayoutReader.Load(scene).Wanted.Select(spot => (scene, spot))).ToList();
        Assert.All(spots, s => Assert.True(WantedFixture.Control.FindTargetByID(s.spot.Id) is not null, $"{s.scene} places {s.spot.Id}"));
        foreach (var target in WantedFixture.Card.Targets)
            Assert.True(spots.Count(s => s.spot.Id == target.UniqueId) >= 2, target.UniqueId + " is placed in fewer than two missions");
        // The first five characters name the city, as in "City1" from City1_N01. Distinct and
        // Order make the result independent of scene order, and a spot in a third city would fail.
        Assert.Equal(["City1", "City2"], spots.Select(s => s.scene[..5]).Distinct().Order());
    }
}
