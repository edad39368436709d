using Engine;
using Engine.Core;

namespace Person;

/// <summary>
/// Watches whether the player can still see this character. Once the mission has started and
/// the designer's required events have all happened, the character out of the player's sight
/// for long enough runs the lost-sight steps, once per loss of sight.
/// </summary>
public class Visibility : Component
{
    public int _visibilityRayMask;
    public float _lostSightTime;
    public Mission.Action _onLostSight = new();
    public EventManager.Event[] _requiredEvents = [];

    private bool[] _eventsFired = [];
    private float _timerLostSight;
    private Transform? _player;
    private Person? _person;
    private bool _running;
    private EventManager? _bus;

    /// <summary>Seconds the player has not seen the character; -1 once the steps ran, until it is seen again.</summary>
    public float TimerLostSight => _timerLostSight;

    protected override void Start()
    {
        _person = GetComponent<Person>();
        _player = LevelController.Instance?.Player?.CameraMovement?.Transform;
        _bus = EventManager.Instance;
        if (_bus is not null) _bus.NotifEvent += HandleNotifEvent;
        _eventsFired = new bool[_requiredEvents.Length];
    }

    public bool AllRequirementsFired() => Array.TrueForAll(_eventsFired, fired => fired);

    private void HandleNotifEvent(EventManager.Event newEvent)
    {
        if (newEvent.eventType == EventManager.EventType.MissionStart) _running = true;
        for (var i = 0; i < _requiredEvents.Length; i++)
            if (_requiredEvents[i].VerifyTo(newEvent)) _eventsFired[i] = true;
    }

    protected override void Update()
    {
        if (!_running) return;
        if (View.PlayerSees(_player, _person, _visibilityRayMask)) _timerLostSight = 0f;
        else if (_timerLostSight >= 0f && AllRequirementsFired()) _timerLostSight += Time.DeltaTime;
        if (_timerLostSight < _lostSightTime) return;
        _timerLostSight = -1f;
        _onLostSight.PerformAction(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (_bus.IsAlive()) _bus!.NotifEvent -= HandleNotifEvent;
        _bus = null;
    }
}
