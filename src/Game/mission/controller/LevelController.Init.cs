using System.Collections;
using Engine.Hosting;
using Engine.Routines;
using Engine.Storage;

public partial class LevelController
{
    private const string Step2Key = "RealAnalyticsAPISendStep2";
    private const string Step3Key = "RealAnalyticsAPISendStep3";

    private bool _isLevelBanned;
    private UserSelf.Profile? _profile;

    /// <summary>Raised once the level's set-up has finished.</summary>
    public event Action? LevelLoaded;

    // Without an application object or an interface scene to load (a bare test level) the
    // set-up runs at once over what the scene holds.
    protected override void Start() => StartRoutine(InitLevel());

    /// <summary>The level's set-up: it waits for the interface scene, and one frame more for its screens to wake.</summary>
    protected IEnumerator InitLevel()
    {
        var ui = TestController.Instance is { ChangeUIDirection: true } ? GameUIScene.ChangeName : GameUIScene.Name;
        if (App.Instance is not null && EngineHost.Current!.Scenes.IsRegistered(ui) && App.LoadSceneAdditiveAsync(ui) is { } load)
        {
            yield return load;
            yield return null;
        }
        SetUpLoadedLevel();
    }

    // The clock, the bus, the screens, the briefing and the profile, in this order.
    private void SetUpLoadedLevel()
    {
        GameTime.Resume();
        GameTime.TimeScale = 1f;
        // Never removed: the bus ends with the level.
        if (EventManager.Instance is { } bus) bus.NotifEvent += HandleNotifEvent;
        ConnectEvents();
        if (LevelData is { } level) _lvCode = level.MissionCode;

        // The match player's health bar joins here once PVP players carry their health.
        var pvp = App.CurrentLevel?.LevelType == LevelData.Type.PVP;
        if (PanelControl.Instance is { } panels) panels._screenEnum = pvp ? ScreenEnum.ArenaBattle : ScreenEnum.Battle;

        ShowBriefing();
        if (PlayerWeapon is { } weapon) HUD?.SetClipSize(weapon.UpgradedParams.ClipSize);
        ConnectProfile();
        if (LevelData is { } played) _isLevelBanned = App.IsLevelBanned(played);
        LevelLoaded?.Invoke();

        var type = App.CurrentLevel?.LevelType;
        if (type == LevelData.Type.Daily) ShowDailyMissionPopup();
        if (type == LevelData.Type.Repetition && App.User?.Regions.Selected.SelectedRepetitionIndex == 0) ShowRepetitionTutorialPopup();
        if (App.CurrentLevel is not null && LevelData is { } started) Analytics.StartLevel(started);
        SendFunnelSteps();
    }

    // Each step goes out once per installation, on the first levels of the first region.
    private void SendFunnelSteps()
    {
        if (LevelData is not { LevelType: LevelData.Type.Normal } level || App.User?.Regions.Selected.Number != 0) return;
        SendFunnelStepOnce(2, Step2Key, level.Number == 0);
        SendFunnelStepOnce(3, Step3Key, level.Number == 3);
    }

    private static void SendFunnelStepOnce(int step, string key, bool due)
    {
        if (!due || UPlayerUtils.GetInt(key, 0) != 0) return;
        KivRealAnalytics.RealAnalyticsAPI.sendStepEvent(step);
        UPlayerUtils.Save(key, 1);
    }

    private void ConnectProfile()
    {
        _profile = App.User;
        if (_profile is null) return;
        _profile.SelectedWeaponChanged += OnWeaponChanged;
        _profile.EnergyChanged += OnEnergyChanged;
        End.Progress.Connect(_profile);
    }

    private void DisconnectProfile()
    {
        if (_profile is null || App.Instance is null) return;
        _profile.SelectedWeaponChanged -= OnWeaponChanged;
        _profile.EnergyChanged -= OnEnergyChanged;
        End.Progress.Disconnect(_profile);
        _profile = null;
    }

    /// <summary>The clip display follows the weapon in play, which need not be the one just chosen.</summary>
    public void OnWeaponChanged(WeaponData? old, WeaponData? selected)
    {
        if (selected is not null && PlayerWeapon is { } weapon) HUD?.SetClipSize(weapon.UpgradedParams.ClipSize);
    }

    // What a refill of energy during the out-of-energy popup should do in a level is still open.
    private void OnEnergyChanged(int old, int current)
    {
    }
}
