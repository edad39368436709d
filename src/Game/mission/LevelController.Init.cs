public partial class LevelController
{
    /// <summary>Raised once the level's set-up has finished.</summary>
    public event Action? LevelLoaded;

    protected override void Start() => Init();

    // The level's own set-up: the clock runs, the bus reaches this controller, the mission texts
    // know their prefix. The interface scene, the screens and the briefing join it later.
    private void Init()
    {
        GameTime.Resume();
        GameTime.TimeScale = 1f;
        // Never removed: the bus ends with the level.
        if (EventManager.Instance is { } bus) bus.NotifEvent += HandleNotifEvent;
        if (LevelData is { } level) _lvCode = level.MissionCode;
        LevelLoaded?.Invoke();
        if (App.CurrentLevel is not null && LevelData is { } started) Analytics.StartLevel(started);
    }
}
