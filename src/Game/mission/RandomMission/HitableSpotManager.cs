using Engine.Core;

namespace RandomMission;

/// <summary>Puts copies of its hitable props (crates, barrels) on its chosen person spots.</summary>
public class HitableSpotManager : SpotManager
{
    public List<Hitable> _hitableList = [];

    public List<Hitable> HitableList
    {
        get => _hitableList;
        set => _hitableList = value;
    }

    // A generated mission's prop spots are placed by a scripted step once the mission starts.
    [ByName]
    public override void PlaceSpots() => PlacePersonSpots([.. _hitableList.Select(hitable => hitable.SceneObject)], false);
}
