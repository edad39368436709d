using Engine;
using Engine.Core;
using Engine.Maths;

/// <summary>
/// The controller of a PVP match: a timed free-for-all between the player, fixed on a stand
/// point, and seven bots dressed as the fight list's opponents. Whoever dies comes back after
/// <see cref="ReliveDelay"/> seconds on a free point; when the clock runs out the combatants are
/// ranked by score and the player's place goes to the PVP record. It keeps the mission states,
/// briefing and HUD of the mission controller.
/// </summary>
public partial class PVPLevelController : LevelController
{
    public const string BotTemplate = "PVPMan/PVPMan";
    public const string BotEquipTemplate = "PVPMan/PVPManEquip";
    public const string BotNamePrefix = "机器人___";

    /// <summary>The player stands this high above its point: the point marks the floor, the shooter is the eye.</summary>
    public const float PlayerHeight = 1.2f;

    public const float ReliveDelay = 5f;

    // More bots than this on the player at once would make a match unwinnable.
    public const int MaxPlayerAttackers = 4;

    public List<PVPPointData> _allPointDatas = [];
    public List<Transform> _bornPoints = [];
    public List<Transform> _usedPoints = [];
    public List<Transform> _unusedPoints = [];
    public List<PVPUser> _userInfoList = [];
    public List<PVPManBase> _allPVPPlayerList = [];
    public List<PVPMainBaseRelive> _deadList = [];
    public List<Transform> _playerPoints = [];
    [Serialized] public float _totalTime = 180f;
    public float _dt;
    public bool isEnd;
    public PVPPlayer? _pvpPlayer;
    public bool useSimplePoint = true;
    public int myRank;
    public bool isShowDirection;
    public List<PVPKiller> _attackerList = [];
    public readonly List<PVPKiller> manInScreenList = [];

    private static readonly Framework.RunValue<double> _preFocusTime = new(0d);

    /// <summary>Real time at the last pause or resume of the app.</summary>
    public static double preFocusTime
    {
        get => _preFocusTime.Value;
        set => _preFocusTime.Value = value;
    }

    /// <summary>The running match's controller; none outside PVP levels.</summary>
    public static new PVPLevelController? Instance => LevelController.Instance as PVPLevelController;

    /// <summary>Raised on every score change; the in-match score board listens.</summary>
    public event Action? ScoreChange;

    public void OnScoreChange() => ScoreChange?.Invoke();

    protected override void Awake()
    {
        App.BeInPVPFighting = true;
        base.Awake();
        _userInfoList = PVPDataManager.Instance?.PVPPlayerList ?? [];
        ChoosePointSet(ChoosePointList());
        PlacePlayer();
        CreateBots();
        _dt = _totalTime;
        ShowClock();
    }

    /// <summary>The list of point sets a match picks from.</summary>
    protected virtual List<int> ChoosePointList() => (LevelData as PVPLevelData)?.RandomInfoListLv1 ?? [];

    private void ChoosePointSet(List<int> sets)
    {
        if (sets.Count == 0 || _allPointDatas.Count == 0)
            throw new InvalidOperationException("A PVP level needs a point set and at least one entry in its first list.");
        var chosen = sets[Rand.Range(0, sets.Count)];
        if (chosen < 1 || chosen > _allPointDatas.Count)
            throw new InvalidOperationException($"The PVP level names point set {chosen}, and the arena has {_allPointDatas.Count}.");
        var set = _allPointDatas[chosen - 1];
        _bornPoints = set.Points;
        _unusedPoints = [.. set.Points];
        _usedPoints = [];
        if (useSimplePoint) _playerPoints = set.PlayerPoints;
    }

    private void ShowClock()
    {
        HUD?.ShowObjective(Localization.Get("TimeLeftHud") + " " + Utils.FormatTimeSecond(_dt, false, true));
    }

    /// <summary>The match clock runs only while sniping; time past the end still ends the match once.</summary>
    protected override void Update()
    {
        if (State == LevelState.Sniping)
        {
            _dt -= Time.DeltaTime;
            ShowClock();
        }
        if (_dt < 0f && !isEnd)
        {
            Log.Info("PVP结束");
            EndMatch();
            return;
        }
        // Removing a timer shifts the next one into its place: it waits for the next frame.
        for (var i = 0; i < _deadList.Count; i++) StepRelive(_deadList[i]);
    }

    private void EndMatch()
    {
        isEnd = true;
        myRank = GetSortedList().IndexOf(_pvpPlayer!) + 1;
        PVPDataManager.Instance?.PVPEnd(myRank);
        if (Player?.CameraMovement is { } aim) aim.Enabled = false;
    }

    /// <summary>
    /// Every combatant by score, highest first. Equal scores keep the list's order (the player,
    /// then the bots as created), so a tie always gives the same places.
    /// </summary>
    public List<PVPManBase> GetSortedList() => [.. _allPVPPlayerList.OrderByDescending(man => man.score)];

    /// <summary>A PVP match never pauses: time spent outside the app counts against the clock.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        var now = Time.RealtimeSinceStartupAsDouble;
        if (!paused) _dt -= (float)(now - preFocusTime);
        preFocusTime = now;
    }

    public override void OnStartMission()
    {
        base.OnStartMission();
        ShowClock();
    }

    public override void ShowBriefing()
    {
        TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Default;
        PVPBriefing.Show();
    }
}
