/*
 * Runs the Wanted screen from the current card, the selected photo and the Wanted control.
 * UpdateUI redraws everything from that state, so each change, be it a tap, a started or finished
 * investigation or content becoming ready, ends by calling it. Opening the screen either refreshes
 * at once or requests the card's content and lets Update watch for it. Update otherwise only
 * rewrites the running timer's text.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;
using Wanted;

namespace Menu;

/// <summary>
/// The Wanted screen: one card's photos, the selected target's name and hints, the investigate
/// button, the running investigation's timer, the card's prize and its content's download. The
/// prize is granted here once the boss is down.
/// </summary>
public class WantedMenu : Window
{
    [Serialized] internal Label? _cardName;
    [Serialized] internal Label? _cardDescription;
    [Serialized] internal Label? _targetName;
    [Serialized] internal Label? _hints;
    [Serialized] internal SceneObject? _investigateButton;
    [Serialized] internal Label? _investigationTime;
    [Serialized] internal SceneObject? _investigationTimerGroup;
    [Serialized] internal Label? _investigationTimer;
    [Serialized] internal Label? _investigatingLabel;
    [Serialized] internal SceneObject? _hintGroup;
    [Serialized] internal SceneObject? _prizeGroup;
    [Serialized] internal Label? _prizeTitle;
    [Serialized] internal BuyWeaponThanks? _weaponThanks;
    [Serialized] internal WantedDownloadStatus? _downloadStatus;
    /// <summary>
    /// An index into Cards, used unchecked by CurrentCard, so at least one WantedCard must exist
    /// under the window before it is enabled.
    /// </summary>
    [Serialized] internal int _selectedCard;

    private WantedPhoto? _selectedPhoto;
    private WantedCard[]? _cards;
    private bool _lockSelection;
    /// <summary>
    /// The card whose content OnEnable requested; Update clears it once the card is ready, so that
    /// refresh runs once.
    /// </summary>
    private WantedCardData? _pendingCard;

    /// <summary>
    /// Raised by taps only, with null when the selected photo lets go; Deselect and closing the
    /// screen do not raise it.
    /// </summary>
    public event Action<WantedTargetData?>? OnPhotoSelected;

    public event Action<WantedTargetData>? OnInvestigationStarted;

    public bool LockSelection
    {
        get => _lockSelection;
        set => _lockSelection = value;
    }

    /// <summary>The cards under the window, hidden ones too, in child order, found once.</summary>
    public IReadOnlyList<WantedCard> Cards => _cards ??= GetComponentsInChildren<WantedCard>(includeInactive: true);

    public WantedCard CurrentCard => Cards[_selectedCard];

    public WantedPhoto? SelectedPhoto => _selectedPhoto;

    private static WantedControl? Control => App.WantedControl;

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable; without that, each reopening would add another
        // refresh per finished investigation.
        if (Control is { } control) control.OnInvestigationFinished += UpdateUI;
        if (CurrentCard.Data is { } data)
        {
            if (data.IsReady) UpdateUI();
            else
            {
                _pendingCard = data;
                data.Request();
            }
        }
        if (_downloadStatus is not null) _downloadStatus.SelectedCard = CurrentCard.Data;
    }

    protected override void OnDisable()
    {
        // Dropped without a refresh, so the next opening starts with the prize panel.
        _selectedPhoto = null;
        // At shutdown the app may be gone before this window, so it is checked before the control
        // is reached.
        if (App.Instance.IsAlive() && Control is { } control) control.OnInvestigationFinished -= UpdateUI;
        base.OnDisable();
    }

    protected override void Update()
    {
        if (_pendingCard is { IsReady: true })
        {
            _pendingCard = null;
            UpdateUI();
        }
        // Until the date is validated the time left cannot be shown, so the offline text takes its
        // place.
        if (_investigationTimerGroup is { ActiveSelf: true } && _investigationTimer is not null && Control is { } control)
            _investigationTimer.Text = AppDateTime.Validated
                ? Localization.Format("InvestigationTimeFormat", Utils.FormatTimeSpan(control.InvestigationTimeLeft))
                : Localization.Get("OfflineTopBar");
    }

    /// <summary>A tap on a photo: the selected one lets go, another one takes the selection.</summary>
    public void PhotoSelected(WantedPhoto photo)
    {
        if (_lockSelection) return;
        // Tapping A selects it, tapping A again gives null, and tapping B while A is selected
        // moves straight to B. Listeners hear of it before the screen is redrawn.
        _selectedPhoto = ReferenceEquals(photo, _selectedPhoto) ? null : photo;
        OnPhotoSelected?.Invoke(_selectedPhoto?.Data);
        UpdateUI();
    }

    /// <summary>
    /// Works even while the selection is locked, which stops only taps.
    /// </summary>
    public void Deselect()
    {
        _selectedPhoto = null;
        UpdateUI();
    }

    /// <summary>The investigate button.</summary>
    [ByName]
    public void OnInvestigate()
    {
        if (_selectedPhoto?.Data is not { } target || Control is not { } control) return;
        // The control goes first, so listeners and the refresh already see its new state.
        control.Investigate(target);
        OnInvestigationStarted?.Invoke(target);
        UpdateUI();
    }

    public void UpdateUI()
    {
        var card = CurrentCard;
        foreach (var photo in card.Photos) photo.Ready = true;
        // Granting is part of the refresh, so a boss eliminated while this screen was closed pays
        // out on the next opening.
        if (card.Data is { BossData.Eliminated: true, Prize: { Owned: false } prize }) StartRoutine(WinPrize(prize));
        foreach (var photo in Cards[0].Photos) photo.Selected = ReferenceEquals(photo, _selectedPhoto);

        var data = card.Data;
        if (_prizeTitle is not null) _prizeTitle.Text = data?.Prize?.Title ?? "";
        _hintGroup?.SetActive(_selectedPhoto is not null);
        _prizeGroup?.SetActive(_selectedPhoto is null);
        if (_cardName is not null) _cardName.Text = data?.Title ?? "";
        if (_cardDescription is not null) _cardDescription.Text = data?.Description ?? "";

        var target = _selectedPhoto?.Data;
        if (target is not null)
        {
            if (_targetName is not null) _targetName.Text = target.Name;
            // The time is in minutes: 90 becomes a span of one hour and a half.
            if (_investigationTime is not null) _investigationTime.Text = Utils.FormatTimeSpan(TimeSpan.FromMinutes(target.NextInvestigationTime));
            if (_hints is not null) _hints.Text = HintsText(target, data);
            _selectedPhoto!.UpdateUI();
        }
        else
        {
            if (_targetName is not null) _targetName.Text = "";
            if (_hints is not null) _hints.Text = Localization.Get("SelectTarget");
        }

        var control = Control;
        var running = control?.IsInvestigating ?? false;
        // Shown only for a selected target with something left to find and no investigation
        // running; a boss also needs its card to have it unlocked.
        _investigateButton?.SetActive(!running && target is { FullyInvestigated: false } && (!target.IsBoss || data is { BossUnlocked: true }));
        _investigationTimerGroup?.SetActive(running);
        // Running is false without a control, so the control cannot be null here.
        if (running && _investigatingLabel is not null) _investigatingLabel.Text = "INVESTIGATING " + control!.TargetBeingInvestigated?.Name;
    }

    /// <summary>Each hint on its own line behind a dash, an empty line between two; a prompt while there is none.</summary>
    internal static string HintsText(WantedTargetData target, WantedCardData? card)
    {
        var hints = target.Hints;
        // Hints A and B join to "- A\n\n- B\n\n", and cutting the last two characters removes the
        // trailing empty line.
        if (hints.Count > 0) return string.Concat(hints.Select(hint => "- " + hint + "\n\n"))[..^2];
        return Localization.Get(target.IsBoss && card is { BossUnlocked: false } ? "BossLocked" : "NoHints");
    }

    // Owned from the first step on, so the refreshes that follow do not start it again.
    private IEnumerator WinPrize(WeaponData prize)
    {
        // Raised before the first wait: a refresh during the 1.5 seconds would otherwise grant the
        // prize twice.
        prize.Amount++;
        yield return Wait.Seconds(1.5f);
        // A player too early in the campaign to carry it still sees it won.
        if (App.User is { } user && user.CanSelectWeapon(prize)) user.SelectedWeapon = prize;
        _weaponThanks?.Show(prize, prize.Title, "", goToHub: true, dismissed: null, beUpdateMax: false);
    }
}
