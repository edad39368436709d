using Engine.Core;

namespace RandomMission;

/// <summary>Puts copies of any of its template objects on its chosen person spots.</summary>
public class GenericSpotManager : SpotManager
{
    public List<SceneObject> _gameobjectList = [];
    public bool _applyRandomAttach;

    public List<SceneObject> GameobjectList
    {
        get => _gameobjectList;
        set => _gameobjectList = value;
    }

    public override void PlaceSpots() => PlacePersonSpots(_gameobjectList, _applyRandomAttach);
}
