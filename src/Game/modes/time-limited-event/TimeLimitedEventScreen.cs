/*
 * Shows the current event and keeps it up to date while the interactor owns the rules and saved
 * state. OnWillShow selects the event's level, requests the weapons and region, and fills the view
 * through UpdateUI; OnWillDismiss undoes the level selection and restores the viewer. Between
 * them, Update polls for a change of sub-event, the countdown and the start button, while handlers
 * attached in Start refresh after configuration changes, finished bundles and won levels. UpdateUI
 * is more than a redraw: it also triggers the prize grant.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Menu;

/// <summary>
/// The current time-limited event's screen, reached from its map pin: title, picture and brief,
/// the prize in the weapon viewer, the win counter, the tier requirement, the countdown and one
/// cell per sub-event. While it is open the event's level is the selected level, so the map's
/// missions panel starts it; a completed sub-event's prize is granted here with a popup.
/// </summary>
public class TimeLimitedEventScreen : Window
{
    /// <summary>
    /// Shown as it stands, without a localization lookup.
    /// </summary>
    public const string ExpiredText = "This event is expired";

    [Serialized] internal Label? timeLeftLabel;
    [Serialized] internal SceneObject? requirementNotMetIcon;
    [Serialized] internal SceneObject? requirementMetIcon;
    [Serialized] internal Label? missionDescription;
    [Serialized] internal Button? startMissionButton;
    [Serialized] internal Label? currentMissionLabel;
    [Serialized] internal RifleView? rifleView;
    [Serialized] internal Missions? _mission;
    [Serialized] internal Transform? _customView;
    [Serialized] internal BuyWeaponThanks? _weaponThanks;
    [Serialized] internal SceneObject? _completed;
    [Serialized] internal SceneObject? _contentGroup;
    [Serialized] internal RegionDownloadStatus? _download;
    [Serialized] internal Label? _labelWeaponName;
    [Serialized] internal Label? _eventTitle;
    [Serialized] internal TextureWidget? _missionTexture;
    [Serialized] internal Label? _missionBrief;
    [Serialized] internal Screen? _timeLimitedScreen;
    [Serialized] internal Label? _labelRequirement;
    [Serialized] internal SceneObject? _groupRequirement;
    [Serialized] internal SceneObject? _subeventsTable;
    [Serialized] internal SceneObject? _singleEventObjects;
    [Serialized] internal List<TimeLimitedSubEventCell> _subeventCells = [];
    [Serialized] internal Control? _control;
    [Serialized] internal Arsenal? _arsenal;
    [Serialized] internal Screen? _screenArsenal;
    [Serialized] internal TimeLimitedEventInteractor? _interactor;

    /// <summary>
    /// Copied from the interactor by UpdateUI, so the countdown follows a changed expiry only after
    /// the next UpdateUI.
    /// </summary>
    private DateTime _expireDate;
    private WeaponData? _weapon;
    /// <summary>
    /// The sub-event and expired state last seen by Update, kept only to detect a change.
    /// </summary>
    private TimeLimitedSubEventData? _currentSubevent;
    private bool _isExpired;
    /// <summary>
    /// The objects subscribed to in Start are kept so that OnDestroy detaches from those same
    /// instances, whatever App returns by then.
    /// </summary>
    private Bundles? _bundles;
    private UserSelf.RegionList? _regions;

    /// <summary>
    /// A null result is not remembered: the lookup runs again on each access until App has an
    /// interactor.
    /// </summary>
    public TimeLimitedEventInteractor? Interactor => _interactor ??= App.TimeLimitedEventInteractor;

    /// <summary>Days, hours, minutes and seconds, all four always written: 2d 3h 4m 5s.</summary>
    public static string CountdownText(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0}d {1}h {2}m {3}s", left.Days, left.Hours, left.Minutes, left.Seconds);

    /// <summary>
    /// Without a current event it returns at once and leaves the previous contents in place.
    /// </summary>
    public void UpdateUI()
    {
        if (Interactor is not { CurrentEvent: { } data } interactor) return;
        _weapon = interactor.Weapon;
        _expireDate = interactor.ExpiresAt;
        // The grant must come before owned is read below: a completed sub-event whose weapon has
        // Amount 0 goes to 1 here, so the same pass already shows Completed. On later calls Amount
        // is 1, so neither grant nor popup repeats.
        if (interactor.HasFirstTimeFinished()) StartRoutine(Congratulate(_weapon));
        if (_missionTexture is not null) _missionTexture.MainTexture = data.LevelTexture;
        if (_eventTitle is not null) _eventTitle.Text = Localization.Get(data.ScreenTitle);
        if (_missionBrief is not null) _missionBrief.Text = Localization.Get(data.LevelBrief);
        var single = interactor.IsSingleEvent;
        var owned = _weapon is { Amount: > 0 };
        _singleEventObjects?.SetActive(single);
        _subeventsTable?.SetActive(!single);
        _contentGroup?.SetActive(single && !owned);
        _completed?.SetActive(owned);
        if (_labelWeaponName is not null) _labelWeaponName.Text = _weapon?.Title ?? "";
        if (currentMissionLabel is not null)
            currentMissionLabel.Text = string.Format(CultureInfo.CurrentCulture, "{0}/{1}", interactor.CurrentMission, interactor.MissionsCount);
        UpdateSubeventCells();
        UpdateStartMissionButton();
        UpdateRequirement();
        if (rifleView is null) return;
        if (single)
        {
            rifleView.SetCustomView(_customView, lockRotation: false);
            rifleView.ShowWeapon(_weapon);
        }
        else
        {
            // With several sub-events the cards show the prizes, so the viewer is emptied.
            rifleView.ShowWeapon(null);
        }
    }

    /// <summary>
    /// Cells follow designer order, while the current sub-event is chosen by expiry. Cells beyond
    /// the event's sub-events are hidden, and all are hidden when there is no event.
    /// </summary>
    public void UpdateSubeventCells()
    {
        var data = Interactor?.CurrentEvent;
        var current = data?.CurrentSubEvent;
        for (var i = 0; i < _subeventCells.Count; i++)
        {
            var cell = _subeventCells[i];
            if (data is null || i >= data.Subevents.Count)
            {
                cell.SceneObject.SetActive(false);
                continue;
            }
            cell.SceneObject.SetActive(true);
            var subevent = data.Subevents[i];
            var startsAt = DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
            var startsIn = false;
            // A sub-event starts when the one before it in the list expires; the first keeps the
            // earliest date. If sub-event 0 is current and already won, cell 1 gets startsIn true,
            // but cell 2 does not, because its predecessor is not current.
            if (i > 0)
            {
                var before = data.Subevents[i - 1];
                startsAt = before.ExpiresAt;
                startsIn = before.IsComplete && ReferenceEquals(before, current);
            }
            cell.Setup(subevent, ReferenceEquals(subevent, current), startsAt, startsIn, ShowInArsenal);
        }
    }

    public void UpdateStartMissionButton()
    {
        if (startMissionButton is null) return;
        var interactor = Interactor;
        // A missing region blocks the start, but a missing mission weapon does not: only a weapon
        // known to be uncached does.
        startMissionButton.IsEnabled = interactor is not null
            && interactor.IsRequirementMet()
            && interactor.Level?.Region is { IsCached: true }
            && _mission?.MissionWeapon is not { IsCached: false }
            && !interactor.IsExpired;
    }

    public void UpdateRequirement()
    {
        if (Interactor is not { CurrentEvent: { } data } interactor) return;
        var met = interactor.IsRequirementMet();
        requirementMetIcon?.SetActive(met);
        requirementNotMetIcon?.SetActive(!met);
        if (_labelRequirement is not null)
            _labelRequirement.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("TimeLimitedEventRequirementDescription"), data.TierRequirement);
        // Tiers 0 and 1 hide the whole group, icons included.
        _groupRequirement?.SetActive(data.TierRequirement > 1);
    }

    public void DownloadRegion()
    {
        var region = Interactor?.Level?.Region;
        if (_download is not null) _download.SelectedRegion = region;
        UpdateStartMissionButton();
        // Nothing is downloaded for a player who does not meet the tier. A non-null region implies
        // the interactor exists, hence the null-forgiving access.
        var needed = region is { IsCached: false } && Interactor!.IsRequirementMet();
        _download?.SceneObject.SetActive(needed);
        if (needed) region!.Cache();
    }

    /// <summary>
    /// The start button. The screen is marked to reopen after the level only once the missions
    /// panel actually starts it: a start it refuses (no energy, a weapon to upgrade) leaves no mark.
    /// </summary>
    [ByName]
    public void OnStartMissionPressed() => _mission?.TryStartMission();

    /// <summary>
    /// Everything taken here is given back in OnWillDismiss, so the two must stay paired: the
    /// selected level and the WillStartMission handler.
    /// </summary>
    protected override void OnWillShow()
    {
        base.OnWillShow();
        var interactor = Interactor;
        interactor?.OnUIEntered();
        // A set, so a mission weapon that is also a prize is requested once.
        var weapons = new HashSet<WeaponData>(interactor?.CurrentEvent?.AllWeapons ?? []);
        if (_mission?.MissionWeapon is { } missionWeapon) weapons.Add(missionWeapon);
        foreach (var weapon in weapons) weapon.Request();
        // Attached only while the screen is shown, so missions started from elsewhere do not mark
        // it for reopening.
        if (_mission is not null) _mission.WillStartMission += MarkReturn;
        DownloadRegion();
        UpdateUI();
    }

    protected override void OnWillDismiss()
    {
        base.OnWillDismiss();
        if (_mission is not null) _mission.WillStartMission -= MarkReturn;
        Interactor?.OnUIExited();
        // The handler and the selected level are released before this exit, so they do not depend
        // on having a viewer.
        if (rifleView is null) return;
        rifleView.ShowWeapon(App.User?.SelectedWeapon);
        rifleView.SwitchToMainCamera();
        rifleView.SetCustomView(null, lockRotation: false);
    }

    /// <summary>
    /// These subscriptions last until OnDestroy, not just while the screen is shown.
    /// </summary>
    protected override void Start()
    {
        if (Interactor is { } interactor) interactor.OnEventChanged += OnEventChanged;
        _bundles = App.Bundles;
        if (_bundles is not null) _bundles.BundleReady += OnBundleReady;
        _regions = App.User?.Regions;
        if (_regions is not null) _regions.RegionLevelWon += OnLevelWon;
    }

    protected override void Update()
    {
        if (Interactor is not { CurrentEvent: { } data } interactor) return;
        // Once the last sub-event closes it remains the current one, so only the expired flag
        // reveals that change. A single-sub-event event skips this and relies on the countdown and
        // button below.
        if (data.Subevents.Count > 1 && (!ReferenceEquals(data.CurrentSubEvent, _currentSubevent) || interactor.IsExpired != _isExpired))
        {
            (_currentSubevent, _isExpired) = (data.CurrentSubEvent, interactor.IsExpired);
            interactor.UpdateSelectedLevel();
            UpdateUI();
        }
        if (timeLeftLabel is not null)
        {
            var now = AppDateTime.UtcNow;
            timeLeftLabel.Text = _expireDate > now ? CountdownText(_expireDate - now) : ExpiredText;
        }
        // Checked every frame because caching can finish and the event can expire without any call
        // to this screen.
        UpdateStartMissionButton();
    }

    protected override void OnDestroy()
    {
        // Uses the field, not the property, so teardown never looks up an interactor it had not
        // used.
        if (_interactor.IsAlive()) _interactor.OnEventChanged -= OnEventChanged;
        if (_bundles is not null) _bundles.BundleReady -= OnBundleReady;
        if (_regions is not null) _regions.RegionLevelWon -= OnLevelWon;
    }

    private void OnEventChanged() => UpdateUI();

    /// <summary>
    /// Refreshes for any bundle, whatever its name, but avoids UpdateUI and with it the prize check
    /// and the viewer.
    /// </summary>
    private void OnBundleReady(string bundleName)
    {
        UpdateSubeventCells();
        UpdateStartMissionButton();
    }

    /// <summary>
    /// Runs for a win in any region; the UpdateUI call is where a win that completes the sub-event
    /// earns its weapon.
    /// </summary>
    private void OnLevelWon(RegionData region, LevelData.Type type, LevelData level)
    {
        Interactor?.UpdateSelectedLevel();
        UpdateUI();
    }

    /// <summary>
    /// Called by the missions panel's WillStartMission event, not by the button press.
    /// </summary>
    private void MarkReturn()
    {
        var navigation = App.MenusNavigationInfo;
        navigation.HasScreenToShowFromGame = true;
        if (_timeLimitedScreen is not null) navigation.SetNextScreenToShow(_timeLimitedScreen);
    }

    /// <summary>
    /// Passed to each cell as its callback. The weapon and the special list are set before the
    /// arsenal is shown.
    /// </summary>
    private void ShowInArsenal(WeaponData weapon)
    {
        if (_arsenal is not null)
        {
            _arsenal.SelectedWeapon = weapon;
            _arsenal.ShowSpecial = true;
        }
        if (_screenArsenal is not null) _control?.ShowScreen(_screenArsenal);
    }

    /// <summary>
    /// The weapon is already granted and saved when this starts, so the one-second wait delays only
    /// the popup. The prize comes as an argument, so a later change of _weapon cannot alter what is
    /// shown.
    /// </summary>
    private IEnumerator Congratulate(WeaponData? prize)
    {
        yield return Wait.Seconds(1f);
        if (prize is not null) _weaponThanks?.Show(prize, prize.Title, "", goToHub: true, dismissed: null, beUpdateMax: false);
    }
}
