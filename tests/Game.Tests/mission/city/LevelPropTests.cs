/*
 * Tries out level props one at a time in a level with a player and a controller: breakable
 * objects, distance triggers, spot choosers, a view-following card, a scripted killer, wind and
 * spawn areas. Most tests configure a component, step quarter-second frames through the fixture
 * and then read the outcome from the scene, a message log or the captured engine log. The level
 * data is static state, so Dispose clears it before it closes the fixture.
 */
using System.Numerics;
using Engine;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Mission.Props;

/// <summary>
/// The props of a sniping level (quarter-second frames): the player's shooter stands 20 units
/// east of the street's origin, as on the awareness street.
/// </summary>
public sealed class LevelPropTests : IDisposable
{
    private readonly AwarenessFixture _level = new();

    public void Dispose()
    {
        LevelController.Data = null;
        _level.Dispose();
    }

    /// <summary>
    /// Returns the object switched off so that a test can add and configure components before they
    /// come to life; SetActive(true) then starts them with their final settings.
    /// </summary>
    private static SceneObject Inactive(string name, Vector3 at = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Matches the start of the name, so copies with something appended to it are counted too.
    /// </summary>
    private static int Copies(string name) =>
        EngineObject.FindObjectsOfType<Transform>().Count(t => t.SceneObject.Name.StartsWith(name, StringComparison.Ordinal));

    [Fact]
    public void A_hitable_is_as_tough_as_the_levels_weapon_and_reacts_to_each_hit_until_it_breaks()
    {
        var level = DataAssets.Find<RegionData>("City1")!.NormalLevels[1];
        var requirements = (WeaponData.Params)level.WeaponRequirements;
        // The requirements belong to the level's data, which outlives this test, so the old damage
        // is kept here and put back in the finally block even when an assert fails.
        var required = requirements.Damage;
        requirements.Damage = 0.4f;
        try
        {
            LevelController.Data = level;
            var prop = Inactive("Crate");
            var log = prop.AddComponent<MessageLog>();
            var crate = prop.AddComponent<Hitable>();
            crate.HitPointMultiplier = 3f;
            crate.OnDamage.Actions!.AddRange(AwarenessFixture.Note("damage").Actions!);
            crate.OnDestroyed.Actions!.AddRange(AwarenessFixture.Note("destroyed").Actions!);
            crate.HitFeedback = Engine.Core.Templates.Get(LevelPropTemplates.HitSplinters);
            crate.DestroyFeedback = Engine.Core.Templates.Get(LevelPropTemplates.BreakDebris);
            prop.SetActive(true);
            _level.Frames(1);

            // With a weapon damage of 0.4 and a multiplier of 3 the result is 3, not 1.2: a damage
            // below 1 counts as 1 here.
            Assert.Equal(3f, crate.HitPoints);
            Assert.Contains(crate, _level.Controller.HitableList);
            // Each hit takes 2: from 3 to 1, which damages, then below zero, which destroys. The
            // third hit finds the crate broken and must add nothing. A frame follows each hit so
            // that its actions can run.
            foreach (var _ in Enumerable.Range(0, 3))
            {
                crate.Takehit(2f, new Vector3(0f, 1f, 0f), Vector3.UnitX);
                _level.Frames(1);
            }

            // The breaking hit reports only "destroyed", not "damage" as well, and the effects
            // match: one set of splinters and one of debris.
            Assert.Equal(["damage", "destroyed"], log.Received);
            Assert.Equal((1, 1), (Copies("HitSplinters"), Copies("BreakDebris")));
            Assert.True(crate.Destroyed);
        }
        finally
        {
            requirements.Damage = required;
        }
    }

    [Fact]
    public void An_indestructible_hitable_runs_its_damage_action_on_every_hit_and_a_broken_one_logs_its_boom_once_asked()
    {
        var prop = Inactive("Wall");
        var log = prop.AddComponent<MessageLog>();
        var wall = prop.AddComponent<Hitable>();
        wall.Indestructable = true;
        wall.OnDamage.Actions!.AddRange(AwarenessFixture.Note("damage").Actions!);
        prop.SetActive(true);
        // All three hits land within one frame, and none of them may be merged or lost.
        for (var i = 0; i < 3; i++) wall.Takehit(100f, Vector3.Zero, Vector3.Zero);
        _level.Frames(1);
        using var capture = Log.Capture();
        wall.DoFeedBack();

        Assert.Equal(["damage", "damage", "damage"], log.Received);
        // Checked before the glass is broken, because both objects write to the same capture.
        Assert.False(capture.Contains(LogLevel.Info, "BoomTime:"));

        var glass = new SceneObject("Glass").AddComponent<Hitable>();
        // No frame has run since the glass was made, and a single hit of 1 with default settings
        // must already break it.
        glass.Takehit(1f, Vector3.Zero, Vector3.UnitZ);
        glass.DoFeedBack();
        Assert.True(capture.Contains(LogLevel.Info, "BoomTime:"));
    }

    // The player stands at distance 20 from the origin; the prop moves towards it.
    [Theory]
    [InlineData(DistanceAction.DistanceCompare.Less, false, new[] { 12f, 9f, 5f, 12f, 5f }, 1)]
    [InlineData(DistanceAction.DistanceCompare.Greater, false, new[] { 9f, 5f, 12f, 15f }, 2)]
    // Planar ignores a player high above: 9 units along the ground is nearer than 10.
    [InlineData(DistanceAction.DistanceCompare.Less, true, new[] { 9f, 5f }, 0)]
    public void A_distance_action_fires_once_the_first_frame_its_comparison_holds(DistanceAction.DistanceCompare when, bool planar, float[] distances, int firesAtStep)
    {
        // With Less and distances 12, 9, 5, 12, 5 the action fires at step 1, the first value
        // under 10, and stays silent when the prop leaves and returns. With Greater and 9, 5, 12,
        // 15 it fires at step 2.
        var prop = Inactive("Trigger Zone");
        var log = prop.AddComponent<MessageLog>();
        // A range with equal ends fixes the limit at exactly 10.
        var trigger = prop.AddComponent<DistanceAction>();
        (trigger.Distance, trigger.ExecuteWhen, trigger.Planar) = (new Utils.Range(10f, 10f), when, planar);
        trigger.Action.Actions!.AddRange(AwarenessFixture.Note("fired").Actions!);
        var player = _level.Shooter.Transform;
        if (planar) player.Position = AwarenessFixture.PlayerAt with { Y = 40f };
        var fired = new List<int>();
        for (var step = 0; step < distances.Length; step++)
        {
            // Moves the prop along x only and keeps it at ground height, so in the planar case the
            // raised player adds to the straight distance but not to the one along the ground.
            prop.Transform.Position = player.Position with { X = player.Position.X - distances[step], Y = AwarenessFixture.PlayerAt.Y };
            // Activated only once it is in place, so the first distance the trigger sees is the
            // first of the list.
            if (step == 0) prop.SetActive(true);
            // The action's steps run on the frame after it fires.
            _level.Frames(2);
            // Notes a step whenever the log holds more messages than steps noted so far. A second
            // firing would add a later step and fail the comparison with a single one.
            if (log.Received.Count > fired.Count) fired.Add(step);
        }

        Assert.Equal([firesAtStep], fired);
    }

    [Theory]
    [InlineData(false, new[] { 5f, 3f, 3f, 8f }, "B")]
    [InlineData(true, new[] { 5f, 8f, 3f, 8f }, "B")]
    // A child on the player's spot is never chosen; none farther off leaves nothing.
    [InlineData(false, new[] { 0f, 0f }, "")]
    public void A_closest_chooser_keeps_only_the_nearest_or_farthest_child_and_the_first_of_a_tie(bool inverse, float[] distances, string kept)
    {
        var chooser = Inactive("Spots");
        chooser.AddComponent<ClosestChooser>().Inverse = inverse;
        // Children are named A, B, C and so on in order. For 5, 3, 3, 8 the nearest are B and C,
        // and B wins as the first; inverted, 5, 8, 3, 8 gives B ahead of D.
        for (var i = 0; i < distances.Length; i++)
        {
            var spot = new SceneObject(((char)('A' + i)).ToString());
            spot.Transform.SetParent(chooser.Transform);
            spot.Transform.Position = AwarenessFixture.PlayerAt - new Vector3(0f, 0f, distances[i]);
        }
        chooser.SetActive(true);
        _level.Frames(1);

        // Joining the names of all remaining children also proves that the others are gone: a
        // second survivor would lengthen the string.
        Assert.Equal(kept, string.Concat(chooser.Transform.Children.Select(c => c.SceneObject.Name)));
    }

    [Fact]
    public void A_distance_blocker_turns_with_the_players_view()
    {
        var view = new SceneObject("Aim Camera");
        view.AddComponent<Engine.Rendering.Camera>();
        view.Transform.SetParent(_level.Shooter.CameraMovement!.Transform, false);
        var card = new SceneObject("Haze Card").AddComponent<DistanceBlocker>();
        // The card lives through a frame before the view turns, so it has to follow a change and
        // not just copy the rotation it started with.
        _level.Frames(1);
        view.Transform.LocalRotation = Engine.Maths.Rotation.Euler(10f, 75f, 0f);
        _level.Frames(2);

        // A quaternion and its negative are the same rotation, hence the absolute value. Above
        // 0.9999 means within about 1.6 degrees of the view; below 0.99 on the next line means
        // more than 16 degrees from no rotation, so the match is not two objects that never
        // turned.
        Assert.True(MathF.Abs(Quaternion.Dot(view.Transform.Rotation, card.Transform.Rotation)) > 0.9999f);
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, card.Transform.Rotation)) < 0.99f);
    }

    [Fact]
    public void A_scripted_killer_kills_the_character_it_is_given_with_a_body_death_and_refuses_anything_else()
    {
        var victim = _level.Person(at: new Vector3(0f, 0f, 10f));
        var trap = new SceneObject("Falling Sign").AddComponent<KillerOfPerson>();
        trap.Transform.Position = new Vector3(0f, 6f, 10f);
        using var capture = Log.Capture();

        // Called by name, as a scripted action would do it, with the scene object and not the
        // person component as the argument.
        Assert.True(trap.SceneObject.TryCallByName(nameof(KillerOfPerson), nameof(KillerOfPerson.KillTarget), victim.SceneObject, out _));
        trap.KillTarget(new SceneObject("Lamp"));

        Assert.False(victim.IsAlive);
        Assert.Contains("OnKill", PeopleFixture.Messages(victim));
        // Still the victim although the lamp was passed afterwards, so a refused target leaves the
        // controller's record alone.
        Assert.Same(victim, _level.Controller.lastHitPerson);
        Assert.True(capture.Contains(LogLevel.Warning, "Lamp"));
    }

    [Fact]
    public void Variable_wind_follows_its_curve_only_while_the_player_snipes()
    {
        var wind = new SceneObject("Wind").AddComponent<VariableWindController>();
        (wind.MinWind, wind.MaxWind, wind.VarianceTime) = (2f, 6f, 0.5f);
        // The curve rises from 0 to 1 over 2 units of its time, and its value blends from MinWind
        // to MaxWind.
        wind.Curve = Engine.Animation.Curve.Linear(0f, 0f, 2f, 1f);
        _level.Controller.DisableWind = false;
        _level.Frames(4);
        var sniping = _level.Controller.Wind;
        // The wind must hold its last value while paused. The curve is still rising at this point,
        // so any further step along it would show.
        _level.Controller.State = LevelController.LevelState.Paused;
        _level.Frames(4);

        // Four quarter-second frames walk half a second of curve: a quarter of the way from 2 to 6.
        Assert.Equal(3f, sniping, 3);
        Assert.Equal(sniping, _level.Controller.Wind);
    }

    [Fact]
    public void A_spawn_area_spreads_its_points_evenly_over_its_circle_on_the_ground()
    {
        var area = new SceneObject("Spawn Area").AddComponent<TargetGenerator>();
        area.Transform.Position = new Vector3(5f, 2f, -3f);
        area.SpawnRadius = 4f;
        // The property draws a new point on every read; the list keeps the draws so that all
        // checks see the same ones.
        var points = Enumerable.Range(0, 2000).Select(_ => area.RandomSpawnPoint).ToList();
        var reach = points.Select(p => Vector3.Distance(p, area.Transform.Position) / 4f).ToList();

        Assert.All(points, p => Assert.Equal(2f, p.Y));
        // Heights are equal, as just checked, so this distance is the one along the ground, as a
        // share of the radius.
        Assert.All(reach, r => Assert.True(r <= 1f));
        // Even over the area: a quarter of the points fall within half the radius.
        Assert.InRange(reach.Count(r => r < 0.5f) / 2000f, 0.21f, 0.29f);
    }
}
