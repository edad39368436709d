using System.Collections;
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

/// <summary>
/// The PVP match's briefing screen: the opponents of the match, one card each, and a large
/// countdown on real time (a paused game does not hold it), after which the match starts.
/// </summary>
public class PVPBriefing : Component
{
    public Grid? _userListGrid;
    public List<PVPPlayerInfoLabel> _userInfoLabels = [];
    public Label? _downTimeLabel;
    public GameScreen.ScreenManager? _screenManager;
    [Serialized] public float MaxStartDownTime = 5f;
#pragma warning disable IDE1006 // the scene's own name
    public float curDownTime;
#pragma warning restore IDE1006

    /// <summary>The countdown ended: the match starts.</summary>
    public event Action? StartMission;

    /// <summary>Shows the briefing of the running match with its opponents.</summary>
    public static void Show()
    {
        if (PanelControl.Instance?._pvpBriefing is not { } briefing || !briefing.IsAlive()) return;
        if (briefing._screenManager.IsAlive()) briefing._screenManager.ShowScreen<PVPBriefing>();
        else briefing.SceneObject.SetActive(true);
        briefing.SetInfo(PVPLevelController.Instance?._userInfoList ?? []);
    }

    public void SetInfo(List<PVPUser> userList)
    {
        for (var i = 0; i < userList.Count; i++)
        {
            if (i >= _userInfoLabels.Count) _userInfoLabels.Add(CloneLine());
            _userInfoLabels[i].RefreshPlayerInfo(userList[i]);
        }
        _userListGrid?.Reposition();
        if (_downTimeLabel.IsAlive()) _downTimeLabel.Text = MaxStartDownTime.ToString(CultureInfo.CurrentCulture);
        StartRoutine(DownTime());
    }

    private PVPPlayerInfoLabel CloneLine() =>
        PVPPanelRows.Clone(_userInfoLabels[0], _userListGrid.IsAlive() ? _userListGrid.Transform : _userInfoLabels[0].Transform.Parent);

    protected override void OnEnable() => TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Tournament;

    // The label shows the whole seconds still to come (3, 2, 1), rounded up so a clock that reads
    // the countdown's exact start shows its length rather than one more; then "0" for one frame.
    private IEnumerator DownTime()
    {
        yield return Wait.EndOfFrame;
        curDownTime = Time.RealtimeSinceStartup + MaxStartDownTime;
        for (var left = curDownTime - Time.RealtimeSinceStartup; left > 0f; left = curDownTime - Time.RealtimeSinceStartup)
        {
            ShowCount((int)MathF.Ceiling(left));
            yield return null;
        }
        ShowCount(0);
        yield return null;
        SDKInit.SendEnterGameLog(8, true);
        StartMission?.Invoke();
    }

    private void ShowCount(int seconds)
    {
        if (_downTimeLabel.IsAlive()) _downTimeLabel.Text = seconds.ToString(CultureInfo.CurrentCulture);
    }
}
