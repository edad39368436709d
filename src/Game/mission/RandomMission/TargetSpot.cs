using Engine.Core;

namespace RandomMission;

/// <summary>A place where a target may stand; it takes its people from the target manager above it and goes once used.</summary>
public class TargetSpot : Spot
{
    public bool _inPlayerSight;

    public bool InPlayerSight
    {
        get => _inPlayerSight;
        set => _inPlayerSight = value;
    }

    public override bool IsPlaceAble() => _inPlayerSight;

    public override SceneObject? Place()
    {
        var people = GetComponentInParent<TargetSpotManager>()?._personList ?? [];
        if (people.Count == 0) return null;
        var template = people[RandomLevelController.Draws.Range(0, people.Count)];
        var copy = Instantiate(template.SceneObject, Transform.Position, Transform.Rotation);
        Destroy(SceneObject);
        return copy;
    }
}
