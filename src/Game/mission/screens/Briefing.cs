using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Tweening;

namespace GameScreen;

/// <summary>
/// The first screen of a mission: its title, short and full brief beside the mission's picture,
/// the start button and the weapon-trial button. Starting raises <see cref="StartMission"/>;
/// the mission controller does the rest. Every reference but the start button may be absent.
/// </summary>
public class Briefing : Component
{
    public Label? _title;
    public Label? _titleTX;
    public Label? _briefing;
    public Label? _briefingTX;
    public Label? _briefShort;
    public Label? _briefShortTX;
    public Label? _allowedWeapons;
    public Label? _allowedWeaponsTX;
    public Button? _btnStart;
    public SceneObject? _topBar;
    public SceneObject? _optionBtn;
    public List<Tweener?> _extraTweeners = [];
#pragma warning disable IDE1006 // the in-level tutorials reach these by their scene names
    public SceneObject? hintTournamentStartGame;
    public SceneObject? weaponTrialButton;
#pragma warning restore IDE1006
    public TextureWidget? _regionPreviewPortrait;
    private BriefingPicture? _missionPicture;

    // The trial button shows from the fourth level of a region on.
    private const int FirstTrialLevelNumber = 3;
    // The options stay hidden during the first levels of the first region.
    private const int LastLevelWithoutOptions = 2;

    public event Action? StartMission;

    public Button? BtnStart => _btnStart;

    public SceneObject? HintTournamentStartGame => hintTournamentStartGame;

    public void SetInfo(string title, string briefShort, string briefing)
    {
        HudWidgets.SetText(_title, _titleTX, title);
        HudWidgets.SetText(_briefShort, _briefShortTX, briefShort);
        HudWidgets.SetText(_briefing, _briefingTX, briefing);
    }

    /// <summary>Names the weapon classes the mission lets in; the line is hidden when it lets every weapon in.</summary>
    public void SetAllowedWeapons(IReadOnlyList<WeaponData.Category> allowed)
    {
        var line = AllowedWeaponsLine.For(allowed);
        HudWidgets.SetText(_allowedWeapons, _allowedWeaponsTX, line);
        foreach (var label in new[] { _allowedWeapons, _allowedWeaponsTX })
            if (label.IsAlive()) label.SceneObject.SetActive(line.Length > 0);
    }

    [ByName]
    public void OnStartMission()
    {
        SDKInit.SendEnterGameLog(8, true);
        StartMission?.Invoke();
    }

    /// <summary>Leaves the level for the arsenal, where the player can try the weapon out.</summary>
    [ByName]
    public void OnClickWeaponTrial()
    {
        App.GotoMenus(App.MenusScreen.Arsenal);
        DataManager.Instance.tiaoZhuanType = App.TiaoZhuanType.MissionBiefingToWuqiku;
    }

    protected override void OnEnable()
    {
        var level = LevelController.Instance?.LevelData;
        HudWidgets.SetActive(weaponTrialButton, level is not null && level.Number >= FirstTrialLevelNumber);
        Menu.Options.LanguageSaved += languageSaveCallback;
        HudWidgets.SetActive(_topBar, true);
        foreach (var tween in _extraTweeners)
        {
            if (!tween.IsAlive()) continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        var region = App.User?.Regions.Selected;
        if (_regionPreviewPortrait.IsAlive()) ShowPicture(region);
        HudWidgets.SetActive(_optionBtn, !(region is { Number: 0 } && (region.NormalLevels.Top?.Number ?? 0) <= LastLevelWithoutOptions));
        SDKInit.SendEnterGameLog(7, false);
        SDKInit.SendDownLoadBundleLog(8);
    }

    // The mission's own view, in its light and weather; the region's picture where the level has no eye to take it from.
    private void ShowPicture(RegionData? region)
    {
        if (!_missionPicture.IsAlive() && LevelController.Instance is not null && Camera.Main is { } eye) _missionPicture = BriefingPicture.Take(eye);
        if (_missionPicture.IsAlive() && _missionPicture.Picture is { } picture) _regionPreviewPortrait!.MainTexture = picture;
        else if (region?.RegionPreviewPortrait is Texture2D portrait) _regionPreviewPortrait!.MainTexture = RegionHomePicture.ToImage(portrait);
    }

    protected override void OnDisable()
    {
        Menu.Options.LanguageSaved -= languageSaveCallback;
        HudWidgets.SetActive(_topBar, false);
        SDKInit.beSendEnterGameLog = false;
    }

    // The back key starts the mission too, unless a tutorial holds the start button or a popup
    // over the briefing takes the key to close itself.
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && _btnStart.IsAlive() && _btnStart.IsEnabled && !HudWidgets.LevelPopupUp()) OnStartMission();
    }

#pragma warning disable IDE1006 // the options' subscribers keep this name
    private void languageSaveCallback()
    {
        if (LevelController.Instance is not { } controller) return;
        // A generated mission's briefing is written from its drawn words, not from keys.
        if (controller is RandomMission.RandomLevelController generated)
            SetInfo(controller.UpperMissionText("Title"), generated.GetBriefingShort(), generated.GetBriefingFull());
        else
            SetInfo(controller.UpperMissionText("Title"), controller.UpperMissionText("Brief"), controller.MissionText("BriefFull"));
        if (controller.LevelData is { } level) SetAllowedWeapons(level.AllowedWeaponCategories);
    }
#pragma warning restore IDE1006
}
