using Engine.Core;
using Engine.Scenes;
using Framework;
using RandomMission;

namespace Game.Tests.Mission.Layout;

/// <summary>
/// Every component a designer puts into a mission is one a layout key creates: each shows up in
/// the built scene of at least one shipped mission, so none is reached only by a test or a check scene.
/// </summary>
public class LayoutComponentCoverageTests
{
    private static readonly Type[] _designerComponents =
    [
        // Scripted triggers.
        typeof(EventToAction), typeof(EventCountToAction), typeof(MultipleEventToAction), typeof(EventsWithPrerequisites),
        typeof(EventToActionIfNoWanted), typeof(FailBasedEvent),
        // Generated missions' spots and their managers.
        typeof(PlayerSpotManager), typeof(TargetSpotManager), typeof(PersonSpotManager), typeof(HitableSpotManager),
        typeof(PlayerSpot), typeof(TargetSpot), typeof(PersonSpot), typeof(PhotoShooter),
        // Countdowns and spawners.
        typeof(TimedAction), typeof(TimedEventThrower), typeof(RandomTimedEventThrower), typeof(TimedDestroy),
        typeof(TimedSpawner), typeof(TimedSpawner500), typeof(TargetGenerator),
        // Rules and the range.
        typeof(TargetCounter), typeof(HeadShotCounter), typeof(RangeControl), typeof(RangeTarget), typeof(RangeTargetIn),
        // Level props and retry helpers.
        typeof(DecelerateOnRetry), typeof(HideOnRetry), typeof(Hitable), typeof(KillerOfPerson), typeof(DistanceAction),
        typeof(DistanceBlocker), typeof(ClosestChooser), typeof(CraneController), typeof(CraneBody), typeof(VariableWindController),
        // Road traffic.
        typeof(NPCarPath), typeof(NPCarPathNode), typeof(NPCarPathAgent), typeof(NPCar), typeof(NPCarFollowPath), typeof(Car),
        // Small actors.
        typeof(PhysicsActions), typeof(ExtraCharactersPlacer), typeof(AbsseillingRope), typeof(Volume),
        // Scripted props.
        typeof(global::Mission.Uncontroled), typeof(helicopter), typeof(Rocket), typeof(BoatBehaviour), typeof(Umbrella), typeof(Person.Animation),
        // Pools.
        typeof(SceneGameObjectPool), typeof(PrefabSpawner),
    ];

    [Fact]
    public void Every_designer_component_is_placed_by_a_shipped_mission()
    {
        using var level = new LayoutFixture();
        var placed = new HashSet<Type>();
        foreach (var scene in MissionLayoutScenes.SceneNames().Where(MissionLayoutReader.Exists))
        {
            // Taken as the mission is built, before anything has started and placed or removed its parts.
            level.Host.Engine.Scenes.Register("Components " + scene, _ =>
            {
                MissionLayoutScenes.Build(scene);
                placed.UnionWith(EngineObject.FindObjectsOfType<Component>(includeInactive: true).Select(c => c.GetType()));
            });
            var load = SceneManager.LoadSceneAsync("Components " + scene);
            level.Host.RunUntil(() => load.IsDone);
        }
        var missing = _designerComponents.Where(type => !placed.Contains(type)).Select(type => type.FullName).ToList();
        Assert.True(missing.Count == 0, $"No shipped mission places {string.Join(", ", missing)}.");
    }
}
