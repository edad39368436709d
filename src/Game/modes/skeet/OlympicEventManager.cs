using System.Collections;
using Engine.Core;
using Engine.Routines;

/// <summary>
/// Runs the skeet range: each "showSkeet" from the level script moves the player to the next
/// shooting station and asks for a clay ("throwSkeet"); a round's end locks zoom and shooting,
/// reloads and starts the countdown. Unlocking is the level script's, on "StartDelay".
/// </summary>
public class OlympicEventManager : Component
{
    public const string ShowSkeetEvent = "showSkeet";
    public const string ThrowSkeetEvent = "throwSkeet";

    [Serialized] internal SceneObject? timer;
    [Serialized] internal List<SceneObject> _toEnableStations = [];
    [Serialized] internal SceneObject? _hand;
    [Serialized] internal int roundCount;
    private EventManager? _events;

    /// <summary>Rounds started so far.</summary>
    public int RoundCount => roundCount;

    public void HandleNotifyEvent(EventManager.Event evt)
    {
        if (evt.eventType != EventManager.EventType.Custom || evt.parameters is not [ShowSkeetEvent, ..]) return;
        if (roundCount >= _toEnableStations.Count) return;
        foreach (var station in _toEnableStations) station.SetActive(false);
        _toEnableStations[roundCount].SetActive(true);
        roundCount++;
        EventManager.ThrowEvent(EventManager.EventType.Custom, SceneObject, [ThrowSkeetEvent]);
    }

    /// <summary>The level script's word that the clay was hit or missed.</summary>
    [ByName]
    public void RoundEnded()
    {
        LevelController.Instance?.BlockZoom(true);
        StartRoutine(RoundEndedProcess());
    }

    public IEnumerator RoundEndedProcess()
    {
        yield return Wait.Seconds(1f);
        LevelController.Instance?.BlockShoot(true);
        if (LevelController.Instance?.Player is { IsReloading: false } shooter) shooter.ReloadFromButton();
        yield return Wait.Seconds(1f);
        timer?.SetActive(true);
    }

    protected override void Start()
    {
        _events = EventManager.Instance;
        if (_events is not null) _events.NotifEvent += HandleNotifyEvent;
    }

    protected override void OnDestroy()
    {
        if (_events.IsAlive()) _events.NotifEvent -= HandleNotifyEvent;
    }
}
