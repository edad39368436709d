using Engine.Core;

namespace RandomMission;

/// <summary>Puts copies of its people on its chosen person spots, wearing the mission's accessory when asked.</summary>
public class PersonSpotManager : SpotManager
{
    public List<Person.Person> _personList = [];
    public bool _applyRandomAttach;

    public List<Person.Person> PersonList
    {
        get => _personList;
        set => _personList = value;
    }

    public override void PlaceSpots() => PlacePersonSpots([.. _personList.Select(person => person.SceneObject)], _applyRandomAttach);
}
