using Engine.Core;

namespace RandomMission;

/// <summary>
/// A place where a person (or a prop) may stand. It can be chosen only while the player can see
/// it; once it has placed a copy it is out of sight, so no later stage uses it again.
/// </summary>
public class PersonSpot : Spot
{
    public bool _inPlayerSight;

    /// <summary>The templates to choose from; the manager sets them before placing.</summary>
    public List<SceneObject> _gameobjectList = [];

    public bool InPlayerSight
    {
        get => _inPlayerSight;
        set => _inPlayerSight = value;
    }

    public List<SceneObject> GameobjectList
    {
        get => _gameobjectList;
        set => _gameobjectList = value;
    }

    public override bool IsPlaceAble() => _inPlayerSight;

    public override SceneObject? Place()
    {
        if (_gameobjectList.Count == 0) return null;
        var template = _gameobjectList[RandomLevelController.Draws.Range(0, _gameobjectList.Count)];
        var copy = Instantiate(template, Transform.Position, Transform.Rotation);
        _inPlayerSight = false;
        SceneObject.SetActive(false);
        return copy;
    }
}
