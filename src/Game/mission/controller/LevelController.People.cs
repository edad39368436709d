using Engine.Core;

public partial class LevelController
{
    private readonly List<Person.Person> _personList = [];
    private readonly List<Hitable> _hitableList = [];

    /// <summary>The character the last killing shot hit.</summary>
    public Person.Person? lastHitPerson;

    /// <summary>The level's characters in registration order (the list itself; readers leave it as it is).</summary>
    public List<Person.Person> PersonList => _personList;

    /// <summary>The level's destructible objects in registration order.</summary>
    public List<Hitable> HitableList => _hitableList;

    public void RegisterPerson(Person.Person person) => _personList.Add(person);

    public void RegisterHitable(Hitable hitable) => _hitableList.Add(hitable);

    public void RemoveHitable(Hitable hitable) => _hitableList.Remove(hitable);

    // Every character in the scene takes the new hit-zone scales, registered yet or not.
    partial void UpdatePersonColliders()
    {
        foreach (var person in FindObjectsOfType<Person.Person>()) person.UpdateColliders();
    }
}
