using Engine.Core;
using System.Globalization;

namespace RandomMission;

// The generated texts on the briefing, pause, win and lost screens.
public partial class RandomLevelController
{
    public override void ShowBriefing()
    {
        if (_missionBriefing is null)
        {
            base.ShowBriefing();
        }
        else
        {
            TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Default;
            // The short text is built first: its flavour words are drawn before the full text's.
            var title = UpperMissionText("Title");
            var brief = _missionBriefing.GetBriefingShort();
            var full = _missionBriefing.GetBriefingFull();
            if (BriefingScreen is { } briefing)
            {
                briefing.SetInfo(title, brief, full);
                briefing.SetAllowedWeapons(LevelData?.AllowedWeaponCategories ?? []);
                Screens?.ShowScreen<GameScreen.Briefing>();
            }
        }
        if (LevelData is { IsTournament: true }) TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Tournament;
    }

    // The briefing's own drawn words: they are kept once built, so the pause repeats them.
    public override (string BriefShort, string BriefFull) PauseBriefs() =>
        _missionBriefing is null ? base.PauseBriefs() : (_missionBriefing.GetBriefingShort(), _missionBriefing.GetBriefingFull());

    public override string GetWinMessage() => _missionBriefing?.GetWinMessage() ?? base.GetWinMessage();

    public override string GetLostTip() =>
        _missionBriefing?.GetLostTipMessage(LevelData?.NumberOfRecentFails ?? 0) ?? base.GetLostTip();

    /// <summary>Builds the short briefing again, drawing its words again (after a language change).</summary>
    public string GetBriefingShort()
    {
        if (_missionBriefing is null) return "";
        _missionBriefing.BriefingShort = "";
        return _missionBriefing.GetBriefingShort();
    }

    /// <summary>Builds the full briefing again, drawing its words again.</summary>
    public string GetBriefingFull()
    {
        if (_missionBriefing is null) return "";
        _missionBriefing.Briefing = "";
        return _missionBriefing.GetBriefingFull();
    }

    // The lost message a fail shows: the fail's own, else the briefing's.
    private string? LostMessageFor(string? failMessage)
    {
        if (!string.IsNullOrEmpty(failMessage) && failMessage != "Lost")
            return Localization.Get(failMessage).ToUpper(CultureInfo.CurrentCulture);
        return _missionBriefing?.GetLostMessage().ToUpper(CultureInfo.CurrentCulture);
    }
}
