using Engine.Core;
using Framework;

namespace Wanted;

/// <summary>
/// The Wanted mode's state on the application object: the cards, the one investigation that may
/// run on the trusted clock, the news the player has not seen yet and the prize weapon's place in
/// the arsenal. Its section is saved inside the player profile.
/// </summary>
public partial class WantedControl : Component
{
    [Serialized] internal List<WantedCardData> _cards = [];
    [Serialized] internal WeaponData? _prizeWeapon;

    private bool _investigationRunning;
    private DateTime _investigationStartTime;
    private WantedTargetData? _targetBeingInvestigated;
    private WantedTargetData? _notifyInvestigation;
    private readonly List<WantedTargetData> _notifyEliminated = [];
    private int _totalInvestigationCount;
    private bool _tutorialDone;
    private bool _followUpDone;

    public event Action? OnInvestigationFinished;

    public IReadOnlyList<WantedCardData> Cards
    {
        get => _cards;
        set => _cards = [.. value];
    }

    public WeaponData? PrizeWeapon
    {
        get => _prizeWeapon;
        set => _prizeWeapon = value;
    }

    public bool IsInvestigating => _investigationRunning;

    public WantedTargetData? TargetBeingInvestigated => _targetBeingInvestigated;

    public WantedTargetData? NotifyInvestigation
    {
        get => _notifyInvestigation;
        set => _notifyInvestigation = value;
    }

    public int TotalInvestigationCount => _totalInvestigationCount;

    public bool TutorialDone
    {
        get => _tutorialDone;
        set => _tutorialDone = value;
    }

    public bool FollowUpDone
    {
        get => _followUpDone;
        set => _followUpDone = value;
    }

    /// <summary>
    /// Open once the first target is down or the first region's special missions are all done;
    /// a player who already went through the screen's tutorial keeps it whatever the switch says.
    /// </summary>
    public bool WantedEnabled
    {
        get
        {
            if (!App.MostWantedEnabled) return _tutorialDone;
            var firstDown = _cards.FirstOrDefault()?.Targets.FirstOrDefault() is { Eliminated: true };
            var specials = App.User?.Regions.FirstOrDefault()?.SpecialLevels;
            return firstDown || (specials is { } levels && levels.All(level => level.IsCompleted)) || _tutorialDone;
        }
    }

    /// <summary>Unseen eliminations, plus one for a finished investigation not looked at: the map pin's badge.</summary>
    public int NotificationCount => _notifyEliminated.Count + (_notifyInvestigation is not null ? 1 : 0);

    public string NotificationMessage => Localization.Format("WantedNotification", _targetBeingInvestigated?.Name ?? "");

    /// <summary>
    /// How far the running step is, 0 to 1; without a trusted clock it stands at a tenth, so the
    /// clock never looks finished on a time the player could have wound forward.
    /// </summary>
    public float InvestigationProgresss
    {
        get
        {
            if (_targetBeingInvestigated is not { } target) return 1f;
            if (!AppDateTime.Validated) return 0.1f;
            var minutes = target.NextInvestigationTime;
            if (minutes <= 0f) return 1f;
            return Math.Clamp((float)((AppDateTime.UtcNow - _investigationStartTime).TotalMinutes / minutes), 0f, 1f);
        }
    }

    public bool InvestigationFinished => AppDateTime.Validated && AppDateTime.UtcNow > InvestigationEnd;

    /// <summary>Negative once the end has passed.</summary>
    public TimeSpan InvestigationTimeLeft => InvestigationEnd - AppDateTime.UtcNow;

    private DateTime InvestigationEnd => _investigationStartTime.AddMinutes(_targetBeingInvestigated?.NextInvestigationTime ?? 0f);

    /// <summary>Starts on the trusted clock's time; one investigation at a time, and a running one is never replaced.</summary>
    public void Investigate(WantedTargetData target)
    {
        if (_investigationRunning) return;
        _investigationStartTime = AppDateTime.UtcNow;
        _targetBeingInvestigated = target;
        _investigationRunning = true;
    }

    public void FinishInvestigationNow()
    {
        var target = _targetBeingInvestigated;
        target?.IncreaseInvestigationLevel();
        _investigationRunning = false;
        _targetBeingInvestigated = null;
        _notifyInvestigation = target;
        _totalInvestigationCount++;
        _ = Analytics.WantedResearchDone(_totalInvestigationCount);
        App.SaveGame();
        OnInvestigationFinished?.Invoke();
    }

    public void NotifyEliminated(WantedTargetData target)
    {
        _notifyEliminated.Add(target);
        _ = Analytics.WantedTargetKiled(target.AssetName);
    }

    public bool CheckNotifyEleminated(WantedTargetData target) => _notifyEliminated.Contains(target);

    public void ClearNofifyElimination(WantedTargetData target) => _notifyEliminated.Remove(target);

    public WantedTargetData? FindTargetByID(string id)
    {
        foreach (var card in _cards)
            if (card.TargetById(id) is { } target) return target;
        return null;
    }

    protected override void Start()
    {
        RefreshPrizeAvailability();
        App.MenusLoaded += RefreshPrizeAvailability;
    }

    protected override void Update()
    {
        if (_investigationRunning && InvestigationFinished) FinishInvestigationNow();
    }

    protected override void OnDestroy()
    {
        if (App.Instance.IsAlive()) App.MenusLoaded -= RefreshPrizeAvailability;
    }

    private void RefreshPrizeAvailability()
    {
        if (_prizeWeapon is not null) _prizeWeapon.ForceAvailable = WantedEnabled;
    }
}
