using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Tweening;

namespace GameScreen;

/// <summary>
/// The pause screen: the mission's short and full brief over the region's picture, Resume,
/// Retry and Menu, and an options panel that opens inside the screen. Its buttons raise events
/// the mission controller answers; only Retry unpauses first, so the new level starts running.
/// </summary>
public class Paused : Component
{
    public Label? _briefShort;
    public Label? _briefShortTX;
    public Label? _briefing;
    public Label? _briefingTX;
    public Button? _retryButton;
    public SceneObject? _retryButtonObj;
    public Button? _retryButtonNoEnergy;
    public SceneObject? _retryButtonNoEnergyObj;
    public SceneObject? _optionsButton;
    public SceneObject? _backButton;
    public SceneObject? _options;
    public SceneObject? _topBar;
    public Menu.WindowManager? _popupsWindowManager;
    public List<Tweener?> _extraTweeners = [];
    public TextureWidget? _regionPreviewPortrait;

    private global::Menu.Window? OptionsWindow => _options.IsAlive() ? _options.GetComponent<global::Menu.Window>() : null;

    public event Action? Resume;
    public event Action? Menu;
    public event Action? Retry;

    public void SetInfo(string briefShort, string briefing)
    {
        HudWidgets.SetText(_briefShort, _briefShortTX, briefShort);
        HudWidgets.SetText(_briefing, _briefingTX, briefing);
        var blocked = App.User is { TutorialBlockMenuAccess: true };
        HudWidgets.SetActive(_retryButton, !blocked);
        HudWidgets.SetActive(_retryButtonObj, !blocked);
        HudWidgets.SetActive(_retryButtonNoEnergy, blocked);
        HudWidgets.SetActive(_retryButtonNoEnergyObj, blocked);
        if (_regionPreviewPortrait.IsAlive() && App.User?.Regions.Selected.RegionPreviewPortrait is Texture2D portrait)
            _regionPreviewPortrait.MainTexture = RegionHomePicture.ToImage(portrait);
    }

    [ByName]
    public void OnResume() => Resume?.Invoke();

    [ByName]
    public void OnMenu() => Menu?.Invoke();

    [ByName]
    public void OnRetry()
    {
        if (Retry is null) return;
        GameTime.Resume();
        Retry();
    }

    [ByName]
    public void OnShowOptions() => ShowOptions(true);

    [ByName]
    public void OnBack() => ShowOptions(false);

    protected override void OnEnable()
    {
        global::Menu.Options.LanguageSaved += UpdateInfo;
        if (OptionsWindow is { } options) options.Dismissed += SyncOptionsButtons;
        HudWidgets.SetActive(_topBar, true);
        foreach (var tween in _extraTweeners)
        {
            if (!tween.IsAlive()) continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        UpdateInfo();
    }

    protected override void OnDisable()
    {
        global::Menu.Options.LanguageSaved -= UpdateInfo;
        if (OptionsWindow is { } options) options.Dismissed -= SyncOptionsButtons;
        HudWidgets.SetActive(_topBar, false);
    }

    // The back key first closes the options, then resumes; a popup over the screen takes it instead.
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || (_popupsWindowManager.IsAlive() && _popupsWindowManager.ActivePopupWindows.Count > 0)) return;
        if (HudWidgets.IsShown(_options)) OnBack();
        else OnResume();
    }

    // An options window shows through its own show, which starts it from the current settings and
    // language; closed by its own buttons it tells the screen, which swaps its buttons back.
    private void ShowOptions(bool show)
    {
        var window = OptionsWindow;
        if (window is null) HudWidgets.SetActive(_options, show);
        else if (show) window.Show();
        else window.Dismiss();
        SyncOptionsButtons();
    }

    private void SyncOptionsButtons(global::Menu.Window? _ = null)
    {
        var open = HudWidgets.IsShown(_options);
        HudWidgets.SetActive(_optionsButton, !open);
        HudWidgets.SetActive(_backButton, open);
    }

    private void UpdateInfo()
    {
        if (LevelController.Instance is not { } controller) return;
        var (briefShort, briefFull) = controller.PauseBriefs();
        SetInfo(briefShort, briefFull);
    }
}
