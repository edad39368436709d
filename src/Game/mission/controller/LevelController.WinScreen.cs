using Engine.Core;
using GameScreen;

// The win screen, its level-up popup and the double-reward popup, wired as the interface loads.
public partial class LevelController
{
    private WinChooser? _winMission;
    private LevelUp? _levelUpPopup;
    private DoubleRewardTipPopup? _doubleRewardTipPopup;

    /// <summary>The level's win screen, none while the interface has none.</summary>
    public WinChooser? WinScreen => _winMission.IsAlive() ? _winMission : null;

    /// <summary>The popup that offers to double the reward at Next.</summary>
    public DoubleRewardTipPopup? DoubleRewardTipPopup => _doubleRewardTipPopup.IsAlive() ? _doubleRewardTipPopup : null;

    private void ConnectWinChooser(ScreenManager screens)
    {
        if (_winMission.IsAlive()) return;
        _winMission = screens.GetScreen<WinChooser>();
        _levelUpPopup = screens.GetPopup<LevelUp>();
        if (_winMission is { } win)
        {
            win.Next += OnNext;
            win.Retry += OnRetry;
        }
        if (screens.PopupsWindowManager is { } popups)
            _doubleRewardTipPopup = popups.PopupWindows.OfType<DoubleRewardTipPopup>().FirstOrDefault();
        if (_doubleRewardTipPopup is { } doubled) doubled.Next += OnNextFun;
    }

    private void DisconnectWinChooser()
    {
        if (_winMission.IsAlive())
        {
            _winMission.Next -= OnNext;
            _winMission.Retry -= OnRetry;
        }
        if (_doubleRewardTipPopup.IsAlive()) _doubleRewardTipPopup.Next -= OnNextFun;
        (_winMission, _levelUpPopup, _doubleRewardTipPopup) = (null, null, null);
    }

    // The win hands its message and reward to the win screen and to the double at Next.
    private void FillWinScreens(RewardsData.Info reward, bool firstWin)
    {
        WinScreen?.SetInfo(GetWinMessage(), reward, firstWin, LevelData?.Number ?? 0);
        DoubleRewardTipPopup?.SetInfo(reward);
    }
}
