namespace RandomMission;

/// <summary>Chooses where the targets stand; its target spots take their people from <see cref="_personList"/>.</summary>
public class TargetSpotManager : SpotManager
{
    public List<Person.Person> _personList = [];

    public List<Person.Person> PersonList
    {
        get => _personList;
        set => _personList = value;
    }
}
