using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

/// <summary>
/// A shooting range: from the mission's start it raises waves of pop-up targets in its lanes
/// ahead of the player, some sliding sideways, and raises the next wave once every target of the
/// last one is down and gone.
/// </summary>
public partial class RangeControl : Component
{
    /// <summary>Targets queue at most this many spacings back in a lane; later ones share the last depth.</summary>
    private const int DeepestQueue = 3;

    public Lane[] _lanes = [];

    /// <summary>Targets per wave, drawn as a whole number.</summary>
    public Utils.Range _waveSize;

    /// <summary>Depth between targets queued in the same lane.</summary>
    public float _targetSpacing;

    public SceneObject? _targetPrefab;

    /// <summary>Chance from 0 to 1 that a target slides.</summary>
    public float _movingChance;

    public Utils.Range _movingTargetSpeed;

    /// <summary>Extra height of each target.</summary>
    public Utils.Range _height;

    private readonly List<SceneObject> _currentWave = [];
    private bool _running;
    private int[] _laneCount = [];

    /// <summary>The player's view point when the range started; the lanes are laid out from it.</summary>
    public Vector3 startPos;

    /// <summary>No target of the current wave is still up (also when the wave is empty).</summary>
    public bool IsWaveCleared
    {
        get
        {
            foreach (var target in _currentWave)
                if (target.IsAlive() && target.ActiveSelf) return false;
            return true;
        }
    }

    protected override void Start()
    {
        if (EventManager.Instance is { } bus) bus.NotifEvent += OnNotifEvent;
        if (Camera.Main is { } main) startPos = main.Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (EventManager.Instance is { } bus) bus.NotifEvent -= OnNotifEvent;
    }

    protected override void Update()
    {
        if (_running && IsWaveCleared) NewWave();
    }

    /// <summary>Clears the current wave and raises a new one across the lanes.</summary>
    public void NewWave()
    {
        foreach (var target in _currentWave)
            if (target.IsAlive()) Destroy(target);
        _currentWave.Clear();
        var count = _waveSize.RandomInt;
        _laneCount = new int[_lanes.Length];
        if (_lanes.Length == 0 || _targetPrefab is null) return;
        for (var i = 0; i < count; i++) Raise(Rand.Range(0, _lanes.Length));
    }

    // The lanes lie along the range's own axes, its forward down the range: a range left unturned
    // lays them along the world's. Its boards stand in it, so they face back up the lanes and
    // slide across them whichever way the range was built.
    private void Raise(int laneIndex)
    {
        var lane = _lanes[laneIndex];
        var start = Transform.InverseTransformPoint(startPos);
        var across = Vector3.Lerp(lane.Min, lane.Max, Rand.Value);
        var position = start + across
            + Vector3.UnitZ * (_laneCount[laneIndex] * _targetSpacing)
            + Vector3.UnitY * _height.RandomValue;
        _laneCount[laneIndex] = Math.Min(_laneCount[laneIndex] + 1, DeepestQueue);
        var target = Instantiate(_targetPrefab!, Transform);
        target.Transform.LocalPosition = position;
        target.Transform.LocalRotation = Quaternion.Identity;
        _currentWave.Add(target);
        if (Rand.Value >= _movingChance) return;
        var half = lane.Amplitude / 2f;
        var min = Rand.Range(start.X - half, position.X);
        var max = Rand.Range(position.X, start.X + half);
        target.GetComponent<RangeTarget>()?.SetMoving(min, max, _movingTargetSpeed.RandomValue);
    }

    private void OnNotifEvent(EventManager.Event newEvent)
    {
        if (newEvent.eventType == EventManager.EventType.MissionStart) _running = true;
    }
}
