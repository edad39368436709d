using Engine.Core;
using Framework;

namespace Menu;

// The director's popups: on each arrival at the hub or the map it picks at most one, so the
// player is never met by a stack of them; the title screen and the screens the player opened
// on purpose (arsenal, upgrades, the book) are left alone.
public partial class TutorialPopups
{
    private static readonly RunValue<int> _menusEntries = new(0);

    public DailyBonusPopup? _dailyBonusPopup;
    public ComebackGiftPopup? _comebackGiftPopup;
    public VideoBonusPopup? _videoBonusPopup;
    public Screen? _mapScreen;

    private readonly HashSet<MenuFlowPopup> _shownThisVisit = [];

    /// <summary>The popup for a screen, first rule first: the first missions keep every popup away; a comeback gift and the daily bonus greet the player on the hub or the map; the map may offer the video.</summary>
    public static MenuFlowPopup ChoosePopup(MenuFlowScreen screen, MenuFlowFacts facts, MenuFlowConfig config)
    {
        if (facts.TutorialBlocksMenus || screen is MenuFlowScreen.Other or MenuFlowScreen.Home) return MenuFlowPopup.None;
        bool Fresh(MenuFlowPopup popup) => !facts.ShownThisVisit.Contains(popup);
        if (facts.ComebackGiftReady && Fresh(MenuFlowPopup.ComebackGift)) return MenuFlowPopup.ComebackGift;
        if (config.ShowDailyBonusPopup && facts.DailyBonusReady && Fresh(MenuFlowPopup.DailyBonus)) return MenuFlowPopup.DailyBonus;
        if (screen == MenuFlowScreen.Map && config.ShowVideoBonusPopup && Fresh(MenuFlowPopup.VideoBonus) && facts.VideoBonusOffered())
            return MenuFlowPopup.VideoBonus;
        return MenuFlowPopup.None;
    }

    /// <summary>The hub's calendar tile: the calendar on demand, also on a day it would not come up by itself.</summary>
    [ByName]
    public void OnClickDailyBonus() => _dailyBonusPopup?.Show();

    protected override void Awake()
    {
        if (App.CloudSave is { } cloud) cloud.TutorialPopups = this;
    }

    protected override void Start()
    {
        if (_control is not null) _control.ScreenChanged += OnScreenChanged;
    }

    protected override void OnDestroy()
    {
        if (_control.IsAlive()) _control.ScreenChanged -= OnScreenChanged;
        if (App.CloudSave is { } cloud && ReferenceEquals(cloud.TutorialPopups, this)) cloud.TutorialPopups = null;
    }

    // Each load of the menus is a new visit; all but a session's first hand the game to the cloud save.
    private void OnMenusEntered()
    {
        _shownThisVisit.Clear();
        if (_menusEntries.Value++ > 0) App.UploadGame(false);
    }

    private void OnScreenChanged(Screen screen)
    {
        WriteScreenKind(screen);
        var kind = screen == _hubScreen ? MenuFlowScreen.Hub : screen == _mapScreen ? MenuFlowScreen.Map
            : _home is not null && screen.Windows.Contains(_home) ? MenuFlowScreen.Home : MenuFlowScreen.Other;
        var popup = ChoosePopup(kind, CurrentFacts(), GetConfig());
        if (popup == MenuFlowPopup.None || !Show(popup)) return;
        _shownThisVisit.Add(popup);
    }

    private MenuFlowFacts CurrentFacts() => new(
        App.User is not { } user || user.TutorialBlockMenuAccess,
        App.Gifts is { HasComebackGift: true },
        App.DailyBonus is { CanCollect: true } && PlayedBeforeToday(),
        VideoBonusOffered)
    {
        ShownThisVisit = _shownThisVisit,
    };

    // A new player's first day is left to the first missions: the calendar greets from the second
    // day on, and until then waits behind its hub tile.
    private static bool PlayedBeforeToday() => App.User is { } user && user.CreationDateTime.Date < AppDateTime.UtcNow.Date;

    private static bool VideoBonusOffered() => VideoBonusOffered(App.ShowVideoBonusOnMenu, ADControl.instance);

    /// <summary>
    /// The video bonus is offered while its kind still has plays left today (an unlimited kind always
    /// has), never once the day's plays are used up, when its Watch would only be refused; and only
    /// with a video ready to play, so the player is never offered one the networks cannot deliver.
    /// </summary>
    internal static bool VideoBonusOffered(bool showOnMenu, ADControl ads) =>
        showOnMenu && ads.BeServerHasWatchTime && !ads.CheckWatchVideoShowTimeOver(WatchVideoType.MainScreenPopupVideo)
        && ads.IsVideoReady() && ads.CanGiftDiamondVideo();

    // A player who turns the video bonus down is asked for the menus' forced interstitial instead;
    // the ad module's own rules for that site decide whether one plays.
    private static void OnVideoBonusClosed(bool watched)
    {
        if (!watched) ADControl.instance.ShowAD((int)WatchVideoSite.ForcedInterstitial, null);
    }

    private bool Show(MenuFlowPopup popup)
    {
        switch (popup)
        {
            case MenuFlowPopup.ComebackGift when _comebackGiftPopup is not null:
                _comebackGiftPopup.Show();
                return true;
            case MenuFlowPopup.DailyBonus when _dailyBonusPopup is not null:
                _dailyBonusPopup.Show();
                return true;
            case MenuFlowPopup.VideoBonus when _videoBonusPopup is not null:
                _videoBonusPopup.Show(0, OnVideoBonusClosed, false);
                return true;
            default:
                return false;
        }
    }
}
