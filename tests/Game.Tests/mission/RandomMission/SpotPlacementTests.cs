/*
 * Checks how spots are chosen and filled, and how attachments and materials are varied, from the
 * generated mission's seed. Each test creates a seeded controller first, because the later draws
 * come from its generator, then builds its objects inactive, fills in their fields and wakes them.
 * Managers have automatic placing off, so PlaceSpots runs just when the test calls it. Tests that
 * repeat with several seeds destroy their objects after each round, so that nothing left over is
 * found by the next.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;
using Framework;
using RandomMission;
using Xunit;

namespace Game.Tests.Mission.Generated;

/// <summary>Choosing spots and placing what they hold, drawn from the generated mission's seed.</summary>
public sealed class SpotPlacementTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose()
    {
        LevelController.Data = null;
        _host.Dispose();
    }

    private static SceneObject Template(string name) => Templates.Get(name) ?? new SceneObject(name);

    // A manager over <paramref name="count"/> person spots in sight, with one template to place.
    private static (T Manager, List<PersonSpot> Spots) Manager<T>(int count, params int[] chooseCounts) where T : SpotManager
    {
        // The holder stays inactive until the fields are filled, so the manager does not wake with
        // empty lists.
        var holder = new SceneObject("Manager");
        holder.SetActive(false);
        var manager = holder.AddComponent<T>();
        manager._autoPlaceSpots = false;
        manager._chooseCounts = [.. chooseCounts];
        var spots = new List<PersonSpot>();
        for (var i = 0; i < count; i++)
        {
            var spot = new SceneObject("Spot " + i).AddComponent<PersonSpot>();
            spot.Transform.SetParent(holder.Transform, false);
            spot.Transform.Position = new Vector3(i * 3f, 0f, 20f);
            // Being in the player's sight makes a spot a candidate; a person spot out of sight is
            // not placeable.
            spot.InPlayerSight = true;
            spots.Add(spot);
        }
        manager._spots = [.. spots];
        holder.SetActive(true);
        return (manager, spots);
    }

    /// <summary>
    /// Four spots with counts 2 and 3 give two or three places. Asking for 5 among three spots
    /// gives 3, without an error or a spot used twice.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 2, 3 }, 2, 3)]
    [InlineData(3, new[] { 5 }, 3, 3)]
    public void A_manager_places_a_drawn_count_of_distinct_spots_and_stops_when_candidates_run_out(int spots, int[] counts, int min, int max)
    {
        foreach (var seed in Enumerable.Range(1, 12))
        {
            SeededLevel.Controller(seed);
            var (manager, _) = Manager<GenericSpotManager>(spots, counts);
            manager._gameobjectList = [new SceneObject("Crate")];

            manager.PlaceSpots();

            Assert.InRange(manager.ChosenSpots.Count, min, max);
            Assert.Equal(manager.ChosenSpots.Count, manager.ChosenSpots.Distinct().Count());
            Assert.All(manager.ChosenSpots, s => Assert.False(s.SceneObject.ActiveSelf));
            // The template itself is also named Crate, hence one more than the chosen spots.
            Assert.Equal(manager.ChosenSpots.Count + 1, EngineObject.FindObjectsOfType<Transform>().Count(t => t.SceneObject.Name.StartsWith("Crate", StringComparison.Ordinal)));
            // This search leaves out inactive objects, but the used spots are children of the
            // manager's object and go with it.
            foreach (var obj in EngineObject.FindObjectsOfType<Transform>()) EngineObject.DestroyImmediate(obj.SceneObject);
        }
    }

    [Fact]
    public void The_same_seed_chooses_the_same_spots()
    {
        List<int> Chosen()
        {
            SeededLevel.Controller(77);
            var (manager, spots) = Manager<GenericSpotManager>(6, 2, 3);
            manager._gameobjectList = [new SceneObject("Crate")];
            manager.PlaceSpots();
            // The objects are new in each round, so the choices are compared by their index in the
            // list.
            var chosen = manager.ChosenSpots.Select(s => spots.IndexOf((PersonSpot)s)).ToList();
            foreach (var obj in EngineObject.FindObjectsOfType<Transform>(true)) EngineObject.DestroyImmediate(obj.SceneObject);
            return chosen;
        }

        Assert.Equal(Chosen(), Chosen());
    }

    [Fact]
    public void A_spot_without_templates_places_nothing_and_stays_a_candidate()
    {
        SeededLevel.Controller(5);
        // No template list is given, so there is nothing to place; the spots must stay active and
        // placeable rather than be used up.
        var (manager, spots) = Manager<GenericSpotManager>(2, 2);

        manager.PlaceSpots();

        Assert.All(spots, spot => Assert.True(spot.SceneObject.ActiveSelf && spot.IsPlaceAble()));
        var target = new SceneObject("Target Spot").AddComponent<TargetSpot>();
        Assert.Null(target.Place());
        Assert.True(target.IsAlive());
    }

    [Fact]
    public void A_person_spot_manager_refuses_a_spot_of_another_kind()
    {
        SeededLevel.Controller(5);
        var (manager, _) = Manager<PersonSpotManager>(0, 1);
        // The spot is handed over after the manager has woken, and is put in sight so that it
        // counts as a candidate and reaches the check of its kind.
        manager._spots = [new SceneObject("Target Spot").AddComponent<TargetSpot>()];
        ((TargetSpot)manager._spots[0]).InPlayerSight = true;
        Assert.Throws<InvalidOperationException>(manager.PlaceSpots);
    }

    [Fact]
    public void The_player_spot_moves_the_player_keeps_some_of_its_paths_and_brings_its_listed_person_spots_into_sight()
    {
        foreach (var seed in Enumerable.Range(1, 8))
        {
            var controller = SeededLevel.Controller(seed);
            // The perch lists three paths and at most two may stay, so at least one of its own is
            // removed for every seed.
            controller._maxTargetPaths = 2;
            var shooter = new SceneObject("Player").AddComponent<Player.CharacterShooter>();
            shooter.CameraMovement = new SceneObject("View").AddComponent<Player.CameraMovement>();
            shooter.CameraMovement.Transform.SetParent(shooter.Transform, false);
            var paths = Enumerable.Range(0, 3).Select(i => new SceneObject("Path " + i).AddComponent<TargetGenerator>()).ToList();
            // This path belongs to no perch, so it must go whatever is drawn.
            var elsewhere = new SceneObject("Other Path").AddComponent<TargetGenerator>();
            var listed = new SceneObject("Listed").AddComponent<PersonSpot>();
            var unlisted = new SceneObject("Unlisted").AddComponent<PersonSpot>();

            var holder = new SceneObject("Perches");
            holder.SetActive(false);
            var manager = holder.AddComponent<PlayerSpotManager>();
            manager._autoPlaceSpots = false;
            // The head height is added to the perch's own: 10 + 1.5 puts the player at 11.5.
            manager.HeadHeight = 1.5f;
            var spot = new SceneObject("Perch").AddComponent<PlayerSpot>();
            spot.Transform.SetParent(holder.Transform, false);
            spot.Transform.Position = new Vector3(4f, 10f, -2f);
            // The perch is tilted by 20 degrees on purpose: the player may take only its turn of
            // 90, while the up and down angle of the view comes from _lookVerticalAngle.
            spot.Transform.Rotation = Rotation.Euler(20f, 90f, 0f);
            spot._lookVerticalAngle = 12f;
            spot._targetGenerators = [.. paths];
            spot.VisiblePersons = [listed];
            manager._spots = [spot];
            holder.SetActive(true);

            manager.PlaceSpots();
            // A frame passes before the paths are counted, so that their removal can take effect.
            _host.StepFrame();

            Assert.Equal(new Vector3(4f, 11.5f, -2f), shooter.Transform.Position);
            Assert.Equal(90f, shooter.Transform.EulerAngles.Y, 2);
            Assert.Equal(0f, shooter.Transform.EulerAngles.X, 2);
            Assert.Equal(12f, shooter.CameraMovement.Transform.LocalEulerAngles.X, 2);
            var kept = paths.Count(p => p.IsAlive());
            Assert.InRange(kept, 1, 2);
            Assert.Equal(kept, spot.SelectedGeneratorPaths.Count);
            Assert.False(elsewhere.IsAlive());
            Assert.True(listed.IsPlaceAble());
            Assert.False(unlisted.IsPlaceAble());
            foreach (var obj in EngineObject.FindObjectsOfType<Transform>(true)) EngineObject.DestroyImmediate(obj.SceneObject);
        }
    }

    /// <summary>
    /// A single entry needs no draw, so only the colour takes one, even with three to choose from.
    /// Two entries take one draw and the colour another, even if it is the only one. A change in
    /// these counts would shift every later draw of the same seed.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1)]
    [InlineData(2, 1, 2)]
    public void The_random_attachment_draws_its_entry_only_among_several_and_always_its_colour(int entries, int colours, int draws)
    {
        var controller = SeededLevel.Controller(31);
        var holder = controller.SceneObject;
        holder.SetActive(false);
        var attachment = holder.AddComponent<RandomAttachment>();
        attachment._targetAttachments = [.. Enumerable.Range(0, entries).Select(i => new RandomAttachment.TargetAttachment
        {
            AttachmentPrefab = new SceneObject("Hat " + i),
            Colors = [.. Enumerable.Range(0, colours).Select(c => new RandomAttachment.RandomColor(new Color(c / 4f, 0f, 0f)))],
        })];
        // A second generator with the same seed skips the expected draws; if its next value equals
        // the mission's, exactly that many were used.
        var replay = new RandomGenerator(31);
        holder.SetActive(true);

        Assert.NotNull(attachment.SelectedAttachment);
        for (var i = 0; i < draws; i++) _ = replay.Value;
        Assert.Equal(replay.Value, RandomLevelController.Random!.Value);
    }

    [Fact]
    public void Material_variants_follow_the_seed_in_a_generated_mission_and_keep_unmatched_slots()
    {
        string[] Variants(int seed)
        {
            SeededLevel.Controller(seed);
            var crate = Primitives.CreateObject(PrimitiveType.Cube, "Crate");
            crate.SetActive(false);
            var plain = new Material(Shader.Lit) { Name = "Rope" };
            crate.GetComponent<MeshRenderer>()!.SharedMaterials = [new Material(Shader.Lit) { Name = "Crate" }, plain];
            // Variants are matched to a slot by name: the "Crate" slot may take one of the three
            // that begin with it, never "Barrel", and "Rope" has no match and stays.
            crate.AddComponent<RandomMaterialChooser>()._materialList =
                [.. new[] { "Crate Red", "Crate Blue", "Crate Green", "Barrel" }.Select(n => new Material(Shader.Lit) { Name = n })];
            crate.SetActive(true);
            var chosen = crate.GetComponent<MeshRenderer>()!.SharedMaterials.Select(m => m!.Name).ToArray();
            foreach (var obj in EngineObject.FindObjectsOfType<Transform>(true)) EngineObject.DestroyImmediate(obj.SceneObject);
            return chosen;
        }

        var first = Variants(12);
        Assert.StartsWith("Crate ", first[0], StringComparison.Ordinal);
        Assert.Equal("Rope", first[1]);
        Assert.Equal(first, Variants(12));
        // With three variants many seeds agree with the first, so it is enough that one of twenty
        // differs.
        Assert.Contains(Enumerable.Range(1, 20), s => Variants(s)[0] != first[0]);
    }
}
