using Engine.Core;
using Engine.UI;
using RARUDodav;

/// <summary>What both PVP pins share: the season's countdown, the tutorial tip and the tap that needs a connection.</summary>
public abstract class MapPvpPinTap : Component
{
    [Serialized] internal Label? _pvpTime;
    [Serialized] internal SceneObject? tutorialTip;

    public void SetTutorialTip(bool show) => tutorialTip?.SetActive(show);

    protected override void Update()
    {
        if (_pvpTime is not null) _pvpTime.Text = Utils.FormatTimeSpanByPVP(PVPDataManager.Instance?.GetPVPEndTime() ?? TimeSpan.Zero);
    }

    /// <summary>Opens <paramref name="screen"/> for <paramref name="fightType"/>; offline, the network tip instead, which also ends the map's PVP tutorial.</summary>
    protected static void Open(App.GameFightType fightType, Menu.Screen? screen)
    {
        if (!UCommon.IsHaveInternet())
        {
            PanelControl.Instance?._networkingTips?.Show(Localization.Get("PVPNetworkingTitle"), null);
            App.beTutorialMapPVP = false;
            return;
        }
        App.gameFightType = fightType;
        if (screen is not null) Menu.Control.Instance?.ShowScreen(screen);
    }
}
