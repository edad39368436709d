using System.Reflection;
using Engine;
using Engine.Assets;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Tests.Mission.Layout;

/// <summary>
/// The mission half of the content check: every mission scene the level records name has its
/// layout, and every layout keeps the loader's rules over its city's anchors and perches, calls
/// only methods that can be called by name, and builds into a level without an error.
/// </summary>
public class MissionContentTests
{
    // The analytics stand-in logs its funnel steps as errors, and the clock its time checks; they say nothing of the level.
    private static readonly string[] _noise = ["SendStreamEvent", "时间"];

    private static IEnumerable<string> LaidOutScenes(LayoutFixture level) =>
        MissionLayoutScenes.SceneNames();

    [Fact]
    public void Every_mission_scene_has_a_sound_layout_over_the_city_it_plays_in()
    {
        using var level = new LayoutFixture();
        var scenes = LaidOutScenes(level).ToList();
        // Both cities' campaign, special and repeatable missions, the skeet cup's three ranges and both regions' two daily missions.
        Assert.Equal(59, scenes.Count);
        Assert.Contains("City1_D01", scenes);
        Assert.Contains("City1_D02", scenes);
        Assert.Contains("City2_D02", scenes);
        var problems = new List<string>();
        foreach (var scene in scenes)
        {
            if (!MissionLayoutReader.Exists(scene))
            {
                problems.Add($"{scene}: no layout file");
                continue;
            }
            var layout = MissionLayoutReader.Load(scene);
            if (layout.City != scene[..scene.IndexOf('_')]) problems.Add($"{scene}: plays in '{layout.City}'");
            problems.AddRange(MissionLayoutCheck.Problems(layout, MissionLayoutScenes.PlacesOf(layout.City)).Select(p => $"{scene}: {p}"));
            problems.AddRange(ByNameCalls(layout).Select(p => $"{scene}: {p}"));
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_layout_builds_into_a_level_with_its_targets_and_no_error()
    {
        using var level = new LayoutFixture();
        foreach (var scene in LaidOutScenes(level).Where(MissionLayoutReader.Exists))
        {
            using var log = Log.Capture();
            MissionLayoutBuilder? built = null;
            level.Host.Engine.Scenes.Register("Check " + scene, _ => built = MissionLayoutScenes.Build(scene));
            var load = Engine.Scenes.SceneManager.LoadSceneAsync("Check " + scene);
            level.Host.RunUntil(() => load.IsDone);
            level.Host.StepFrames(3);
            // A skeet range is won on its clays, and a wave's targets come only once the mission starts.
            var layout = MissionLayoutReader.Load(scene);
            var startsEmpty = layout.Skeet is not null || (layout.Generation is { } generation && GeneratedLayoutCheck.SpawnsTargets(generation));
            var fewest = startsEmpty ? 0 : 1;
            // A counted mission may set out more targets than it asks for.
            var most = layout.Generation?.TargetSpots.Counts.Max() is > MissionLayoutCheck.MaxTargets and var drawn ? drawn : MissionLayoutCheck.MaxTargets;
            Assert.True(built!.Controller.TargetCount >= fewest && built.Controller.TargetCount <= most, $"{scene} counts {built.Controller.TargetCount} targets");
            Assert.Empty(log.Messages(LogLevel.Error).Where(m => !_noise.Any(n => m.StartsWith(n, StringComparison.Ordinal))).Select(m => $"{scene}: {m}"));
        }
    }

    // A call by name reaches only a method its class opts in; anything else would fail in the level.
    private static IEnumerable<string> ByNameCalls(MissionLayout layout)
    {
        var game = typeof(LevelController).Assembly;
        foreach (var step in MissionLayoutCheck.Steps(layout).Where(s => s.Do == global::Mission.ActionElement.ActionType.CallMethod))
        {
            var type = game.GetTypes().FirstOrDefault(t => typeof(Component).IsAssignableFrom(t) && (t.Name == step.Component || t.FullName == step.Component));
            var callable = type?.GetMethods(BindingFlags.Public | BindingFlags.Instance)
                .Any(m => m.Name == step.Method && m.GetCustomAttribute<ByNameAttribute>() is not null) ?? false;
            if (!callable) yield return $"the step calls {step.Component}.{step.Method}, which cannot be called by name";
        }
    }
}
