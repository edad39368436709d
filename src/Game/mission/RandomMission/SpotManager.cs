using Engine.Core;

namespace RandomMission;

/// <summary>
/// Owns the spots of one placement stage, chooses some of them with the mission's seeded
/// generator and has each chosen spot place what it holds. The generated-mission controller
/// drives its managers in a fixed order; a manager left to itself places once when created.
/// </summary>
public class SpotManager : Component
{
    public List<int> _chooseCounts = [1];
    public bool _autoPlaceSpots = true;
    public List<Spot> _spots = [];
    public List<Spot> _onSightSpots = [];
    public List<Spot> _chosenSpots = [];

    public IReadOnlyList<Spot> ChosenSpots => _chosenSpots;

    protected override void Awake()
    {
        if (_autoPlaceSpots) PlaceSpots();
    }

    /// <summary>Chooses spots among the candidates and places each chosen one in the order chosen.</summary>
    public virtual void PlaceSpots()
    {
        GetSpotList();
        Randomize();
        foreach (var spot in _chosenSpots) spot.Place();
    }

    public void DestroySpots()
    {
        foreach (var spot in _spots)
            if (spot.IsAlive()) Destroy(spot.SceneObject);
    }

    /// <summary>Adds every live, active spot that may be chosen to the candidates (kept from earlier calls).</summary>
    protected virtual void GetSpotList()
    {
        foreach (var spot in _spots)
            if (spot.IsAlive() && spot.SceneObject.ActiveSelf && spot.IsPlaceAble()) _onSightSpots.Add(spot);
    }

    /// <summary>Draws how many to choose, then draws that many candidates without replacement.</summary>
    protected virtual void Randomize()
    {
        var random = RandomLevelController.Draws;
        var count = _chooseCounts.Count == 0 ? 0 : _chooseCounts[random.Range(0, _chooseCounts.Count)];
        var chosen = new List<Spot>();
        for (var i = 0; i < count && _onSightSpots.Count > 0; i++)
        {
            var index = random.Range(0, _onSightSpots.Count);
            chosen.Add(_onSightSpots[index]);
            _onSightSpots.RemoveAt(index);
        }
        _chosenSpots = chosen;
    }

    /// <summary>
    /// The placement of the managers whose spots are person spots: each chosen spot gets the
    /// templates and places; people placed get the mission's accessory when asked.
    /// </summary>
    protected void PlacePersonSpots(List<SceneObject> templates, bool applyRandomAttach)
    {
        GetSpotList();
        Randomize();
        var attachment = applyRandomAttach ? RandomLevelController.m_Instance?.GetComponent<RandomAttachment>() : null;
        foreach (var spot in _chosenSpots)
        {
            if (spot is not PersonSpot person)
                throw new InvalidOperationException($"The spot {spot.SceneObject.Name} is a {spot.GetType().Name}; {GetType().Name} places person spots only.");
            person.GameobjectList = templates;
            var placed = person.Place();
            if (attachment is not null && placed?.GetComponent<Person.Person>() is { } who) attachment.ApplyAttachment(who);
        }
    }
}
