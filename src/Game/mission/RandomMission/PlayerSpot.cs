/*
 * Place runs the whole sequence: it stands the shooter on the spot, draws the surviving target
 * paths from the mission's generator, then hands the timed spawner its override. PlayerSpotManager
 * afterwards reads the visible persons to mark later candidates, and the spawn centre, an offset
 * from this spot, to scatter bystanders.
 */
using System.Numerics;
using Engine.Core;
using Engine.Maths;

namespace RandomMission;

/// <summary>
/// A place the player may shoot from. Placing it moves the player there, keeps some of the
/// target paths seen from it (the rest leave the level) and can move the spawner's spawn point.
/// </summary>
public class PlayerSpot : Spot
{
    public float _lookVerticalAngle;
    public List<PersonSpot> _visiblePersons = [];
    public List<TargetGenerator> _targetGenerators = [];
    public Vector3 _peopleSpawnCenter;
    public float _peopleSpawnRadius;
    public List<TargetGenerator> _selectedGeneratorPaths = [];
    public Transform? _creatPoint;

    public List<PersonSpot> VisiblePersons
    {
        get => _visiblePersons;
        set => _visiblePersons = value;
    }

    public IReadOnlyList<TargetGenerator> SelectedGeneratorPaths => _selectedGeneratorPaths;

    public Vector3 PeopleSpawnCenter => _peopleSpawnCenter;

    public float PeopleSpawnRadius => _peopleSpawnRadius;

    public override bool IsPlaceAble() => true;

    public override SceneObject? Place()
    {
        var level = RandomLevelController.Instance;
        var shooter = level?.Player;
        if (shooter is not null) MovePlayer(shooter);
        KeepTargetPaths(level?.MaxTargetPaths ?? 0);
        if (_creatPoint.IsAlive() && level?._timedSpawner is { } spawner && spawner.IsAlive()) spawner._spawnPositionOverride = _creatPoint;
        return shooter?.SceneObject;
    }

    private void MovePlayer(Player.CharacterShooter shooter)
    {
        var headHeight = GetComponentInParent<PlayerSpotManager>()?.HeadHeight ?? 0f;
        shooter.Transform.Position = Transform.Position + Vector3.UnitY * headHeight;
        // The body takes only the spot's heading; the vertical look angle goes to the view below.
        shooter.Transform.Rotation = Rotation.Euler(0f, Transform.EulerAngles.Y, 0f);
        if (shooter.CameraMovement is { } view)
        {
            view.Transform.LocalRotation = Rotation.Euler(_lookVerticalAngle, 0f, 0f);
            view.TakeStartingView();
        }
        shooter.GetComponentInChildren<Player.CharacterMovement>()?.Reset();
    }

    private void KeepTargetPaths(int maxTargetPaths)
    {
        // Leaving here makes no draw and destroys no path, so a spot without listed paths keeps
        // the level's paths as they are.
        if (_targetGenerators.Count == 0) return;
        var random = RandomLevelController.Draws;
        var keep = random.Range(1, maxTargetPaths + 1);
        // The upper bound is exclusive: a maximum of 3 gives 1 to 3, and with only two paths
        // listed a draw of 3 keeps both.
        for (var i = 0; i < keep && _targetGenerators.Count > 0; i++)
        {
            var index = random.Range(0, _targetGenerators.Count);
            _selectedGeneratorPaths.Add(_targetGenerators[index]);
            // Removal stops a path being drawn twice, and uses up the spot's own list.
            _targetGenerators.RemoveAt(index);
        }
        // Searches beyond this spot's list, so paths listed only by other spots go too.
        foreach (var path in FindObjectsOfType<TargetGenerator>())
            if (!_selectedGeneratorPaths.Contains(path)) Destroy(path.SceneObject);
    }
}
