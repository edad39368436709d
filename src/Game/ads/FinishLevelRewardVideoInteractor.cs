using Engine.Core;
using Engine.Maths;

/// <summary>
/// The rewarded video a won mission could offer, paced by the missions started since the app came
/// to the front and since the last video. The offer stays off in this edition: its remote section
/// is disabled by default, nothing marks it as presenting and its decision answers false. What
/// runs are the counters the mission controller drives and the saved flags.
/// </summary>
public partial class FinishLevelRewardVideoInteractor : Component
{
    public const string ConfigSection = "FinishLevelRewardVideoInteractor";

    private int _nextMissionAfterVideo = -1;
    private int _nextMissionAfterSessionStart = -1;
    private RemoteConfig? _listening;

#pragma warning disable IDE1006 // the offer's own names
    public bool seenVideoLastTime { get; private set; }
    public bool hasEverCompleted { get; private set; }
    public bool wasVideoPossible { get; private set; }
    public bool watched { get; private set; }
    public bool seenPopup { get; private set; }
    public bool presenting { get; private set; }
#pragma warning restore IDE1006

    public int MissionsStartedSinceLastVideo { get; private set; }

    public int MissionsStartedOnSession { get; private set; }

    public bool SeenVideoThisSession { get; private set; }

    public static Config Settings => App.RemoteConfig?.Get<Config>(ConfigSection) ?? new Config();

    public bool IsPresentable => IsEnabled() && IsLevelTypeCorrect() && IsAfterMinMission();

    public int NextMissionAfterSessionStart
    {
        get
        {
            if (_nextMissionAfterSessionStart == -1)
                _nextMissionAfterSessionStart = Draw(Settings.MinMissionsStartsAfterSessionBegin, Settings.MaxMissionsStartsAfterSessionBegin);
            return _nextMissionAfterSessionStart;
        }
    }

    public int NextMissionAfterVideo
    {
        get
        {
            if (_nextMissionAfterVideo == -1)
                _nextMissionAfterVideo = Draw(Settings.MinMissionsStartsAfterVideo, Settings.MaxMissionsStartsAfterVideo);
            return _nextMissionAfterVideo;
        }
    }

    public bool IsEnabled() => Settings.Enabled;

    /// <summary>Special-operations and time-event levels never offer it.</summary>
    public bool IsLevelTypeCorrect() =>
        LevelController.Instance?.LevelData is { } level && level.LevelType is not (LevelData.Type.Special or LevelData.Type.TimeEvent);

    /// <summary>From a later city on, or past the first city's opening missions.</summary>
    public bool IsAfterMinMission()
    {
        if (App.User?.Regions is not { Top: { } top }) return false;
        return top.Number > 0 || Settings.MinMission < (top.NormalLevels.Top?.Number ?? 0);
    }

    protected override void Start()
    {
        _listening = App.RemoteConfig;
        if (_listening is not null) _listening.Changed += ForgetDraws;
    }

    protected override void OnDestroy()
    {
        if (_listening.IsAlive()) _listening!.Changed -= ForgetDraws;
    }

    /// <summary>Back from the background: a new session starts its own count.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        MissionsStartedOnSession = 0;
        SeenVideoThisSession = false;
        _nextMissionAfterSessionStart = -1;
    }

    private void ForgetDraws() => (_nextMissionAfterVideo, _nextMissionAfterSessionStart) = (-1, -1);

    private static int Draw(int min, int max) => Rand.Range(min, max + 1);
}
