using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace RandomMission;

/// <summary>
/// Chooses where the player stands. The person spots the chosen place sees become candidates
/// for the later stages, and bystanders can be put around it.
/// </summary>
public class PlayerSpotManager : SpotManager
{
    public float _headHeight;

    public float HeadHeight
    {
        get => _headHeight;
        set => _headHeight = value;
    }

    public override void PlaceSpots()
    {
        base.PlaceSpots();
        if (_chosenSpots.Count == 0 || _chosenSpots[0] is not PlayerSpot first) return;
        foreach (var person in first.VisiblePersons)
            if (person.IsAlive()) person.InPlayerSight = true;
    }

    /// <summary>
    /// Puts bystanders around each chosen player spot, facing the player. Their number and places
    /// vary between attempts: they come from the engine's generator, not the mission's seed.
    /// </summary>
    public void PlaceInnocents(Utils.RangeInt count, SceneObject template)
    {
        var heading = RandomLevelController.Instance?.Player?.Transform.EulerAngles.Y ?? 0f;
        foreach (var spot in _chosenSpots)
        {
            if (spot is not PlayerSpot player) continue;
            var centre = spot.Transform.Position + player.PeopleSpawnCenter;
            var people = (int)MathF.Round(count.RandomValue, MidpointRounding.AwayFromZero);
            for (var i = 0; i < people; i++)
            {
                var p = Rand.InsideUnitSphere * player.PeopleSpawnRadius + centre;
                Instantiate(template, new Vector3(p.X, centre.Y, p.Z), Rotation.Euler(0f, heading + 180f, 0f));
            }
        }
    }
}
