using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Framework;

/// <summary>
/// Sends waves of enemies: once a trigger event comes it makes copies of its templates at
/// intervals on its spawn areas, keeps the living within a limit and the bodies within another,
/// and runs its actions on each copy, when all are out and when all are gone.
/// </summary>
public class TimedSpawner : Component
{
    private const float GroundRayLength = 500f;

    public Utils.Range _startDelay;
    public Utils.Range _spawnTotal;
    public Utils.Range _spawnInterval;

    /// <summary>Most spawned enemies alive at once.</summary>
    public int _spawnedLimit;

    /// <summary>Most bodies of eliminated targets kept in the scene.</summary>
    public int _destroyedLimit;

    public List<SceneObject> _spawnList = [];
    public List<EventManager.Event> _triggerEvents = [];
    public Mission.Action _onSpawnAction = new();
    public bool _showCountOnHUD;
    public string _hudCaptionKey = "";
    public Mission.Action _onSpawnEnded = new();
    public Mission.Action _onAllDestroyed = new();

    /// <summary>Spawn here instead of on an area; a generated mission's player spot may set it.</summary>
    public Transform? _spawnPositionOverride;

    public bool _spawnOnGround;

    private float _currentInterval;
    private int _spawnedCount;
    private bool _running;
    private int _spawnLeft;
    private int _totalCount;
    private readonly List<SceneObject> _destroyed = [];
    private List<TargetGenerator> _targetGeneratorPaths = [];
    private LevelController? _subscribed;

    public event System.Action? SpawnEnded;

    /// <summary>Enemies still to spawn or alive.</summary>
    public int TotalCount => _totalCount;

    public int SpawnLeft => _spawnLeft;

    protected override void Start()
    {
        if (EventManager.Instance is { } bus) bus.NotifEvent += OnNotifEvent;
        _spawnLeft = _totalCount = (int)_spawnTotal.RandomValue;
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy()
    {
        if (EventManager.Instance is { } bus) bus.NotifEvent -= OnNotifEvent;
        Unsubscribe();
    }

    protected override void Update()
    {
        if (!_running) return;
        if (_currentInterval <= 0f)
        {
            _currentInterval += _spawnInterval.RandomValue;
            Spawn();
        }
        else
        {
            _currentInterval -= Time.DeltaTime;
        }
    }

    /// <summary>Which spawn area the next copy takes, out of <paramref name="count"/>.</summary>
    protected virtual int ChoosePath(int count) =>
        // Seeded in a generated mission, so its waves replay alike; the engine's draws elsewhere.
        (RandomMission.RandomLevelController.Random ?? RandomGenerator.Shared).Range(0, count);

    private void OnNotifEvent(EventManager.Event newEvent)
    {
        if (!Enabled || !SceneObject.ActiveSelf) return;
        foreach (var trigger in _triggerEvents)
        {
            if (!trigger.VerifyTo(newEvent)) continue;
            StartSpawning();
            break;
        }
        if (newEvent.eventType is EventManager.EventType.KillCamEnded or EventManager.EventType.FailMission) _running = false;
    }

    private void StartSpawning()
    {
        _running = true;
        _currentInterval = _startDelay.RandomValue;
        _targetGeneratorPaths = [.. GetComponentsInChildren<TargetGenerator>()];
        if (_showCountOnHUD && LevelController.Instance?.HUD is { } hud)
        {
            hud.ShowOnScreenInfo1 = true;
            hud.OnScreenInfoCaption = _hudCaptionKey;
            hud.OnScreenInfoContent = _spawnLeft.ToString(CultureInfo.CurrentCulture);
        }
        // Every trigger starts it again; joining the controller once keeps each loss counted once.
        if (LevelController.Instance is { } level && !ReferenceEquals(level, _subscribed))
        {
            Unsubscribe();
            level.TargetEliminated += OnTargetEliminated;
            level.TargetRemoved += OnTargetRemoved;
            _subscribed = level;
        }
    }

    private void Unsubscribe()
    {
        if (_subscribed.IsAlive())
        {
            _subscribed.TargetEliminated -= OnTargetEliminated;
            _subscribed.TargetRemoved -= OnTargetRemoved;
        }
        _subscribed = null;
    }

    private void Spawn()
    {
        if (_spawnedCount >= _spawnedLimit) return;
        var path = ChoosePath(_targetGeneratorPaths.Count);
        if (_spawnList.Count == 0)
        {
            Log.Error($"{SceneObject.Name} has nothing to spawn.");
            _running = false;
            return;
        }
        var template = _spawnList[Rand.Range(0, _spawnList.Count)];
        var position = SpawnPoint(path);
        var copy = Instantiate(template, position, Transform.Rotation);
        copy.Name = template.Name + _spawnedCount.ToString(CultureInfo.InvariantCulture);
        _spawnedCount++;
        _spawnLeft--;
        if (_onSpawnAction.Actions is { } steps)
            foreach (var step in steps) step.Target = copy;
        _onSpawnAction.PerformAction(copy);
        if (_spawnLeft > 0) return;
        _running = false;
        SpawnEnded?.Invoke();
        _onSpawnEnded.PerformAction(SceneObject);
    }

    private Vector3 SpawnPoint(int path)
    {
        // A spawner without areas spawns where it stands.
        var point = _spawnPositionOverride.IsAlive() ? _spawnPositionOverride.Position
            : path < _targetGeneratorPaths.Count ? _targetGeneratorPaths[path].RandomSpawnPoint
            : Transform.Position;
        if (_spawnOnGround && Physics.Raycast(point, -Vector3.UnitY, out var hit, GroundRayLength)) point = hit.Point;
        return point;
    }

    private void OnTargetEliminated(SceneObject target, int left)
    {
        _totalCount--;
        _spawnedCount--;
        _destroyed.Add(target);
        if (_destroyed.Count > _destroyedLimit)
        {
            var oldest = _destroyed[0];
            _destroyed.RemoveAt(0);
            if (oldest.IsAlive()) Destroy(oldest);
        }
        CountChanged();
    }

    private void OnTargetRemoved(SceneObject target, int left)
    {
        _totalCount--;
        _spawnedCount--;
        if (target.IsAlive()) Destroy(target);
        CountChanged();
    }

    private void CountChanged()
    {
        if (_totalCount == 0) _onAllDestroyed.PerformAction(SceneObject);
        if (_showCountOnHUD && LevelController.Instance?.HUD is { } hud) hud.OnScreenInfoContent = _totalCount.ToString(CultureInfo.CurrentCulture);
    }
}
