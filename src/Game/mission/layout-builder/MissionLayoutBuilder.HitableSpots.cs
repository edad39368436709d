using System.Numerics;
using Engine.Core;
using Mission;
using RandomMission;
using static EventManager;

// A generated mission's prop spots: its hitable props become the stage's originals, kept out of
// the level under a hidden holder, and each chosen spot gets a copy of one when the mission starts.
public sealed partial class MissionLayoutBuilder
{
    private void BuildPropSpots()
    {
        if (_layout.Generation?.PropSpots is not { } set) return;
        var holder = Child("Prop Spots", Vector3.Zero);
        var manager = holder.AddComponent<HitableSpotManager>();
        manager._autoPlaceSpots = false;
        manager._chooseCounts = [.. set.Counts];
        manager._spots = [.. set.Spots.Select(spot =>
        {
            var placed = Spot<PersonSpot>(holder, spot);
            placed.InPlayerSight = spot.InSight;
            return (RandomMission.Spot)placed;
        })];
        var originals = Child("Prop Spot Originals", Vector3.Zero);
        originals.SetActive(false);
        var props = set.Props.Select(Find).OfType<SceneObject>().ToList();
        // Shown under the hidden holder, so each copy shows where it is placed.
        foreach (var prop in props)
        {
            prop.Transform.SetParent(originals.Transform, worldPositionStays: true);
            prop.SetActive(true);
        }
        manager.HitableList = [.. props.Select(p => p.GetComponent<Hitable>()).OfType<Hitable>()];
        // The controller lays its stages out in a fixed order of draws from the seed; these come
        // after all of them, so a seed's people stay where they were.
        var placer = holder.AddComponent<EventToAction>();
        placer._triggerEvent = new Event(EventType.MissionStart);
        placer._action = new Mission.Action
        {
            Actions = [new ActionElement { Type = ActionElement.ActionType.CallMethod, Target = holder, componentName = nameof(HitableSpotManager), messageName = nameof(HitableSpotManager.PlaceSpots) }],
        };
    }
}
