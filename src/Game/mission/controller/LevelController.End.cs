using System.Collections;
using GameScreen;

// The mission's end is its own class; the screens, popups and tests keep reaching it through the controller.
public partial class LevelController
{
    private MissionEnd? _end;

    /// <summary>The win, the fail and what follows them.</summary>
    public MissionEnd End => _end ??= new MissionEnd(this);

    /// <inheritdoc cref="MissionEnd.WinScreen"/>
    public WinChooser? WinScreen => End.WinScreen;

    /// <inheritdoc cref="MissionEnd.DoubleRewardTipPopup"/>
    public DoubleRewardTipPopup? DoubleRewardTipPopup => End.DoubleRewardTipPopup;

    /// <inheritdoc cref="MissionEnd.Lottery"/>
    public Lottery? Lottery => End.Lottery;

    /// <inheritdoc cref="WinProgress.LeveledUp"/>
    public bool LeveledUp => End.Progress.LeveledUp;

    /// <inheritdoc cref="WinProgress.NewXPLevel"/>
    public int NewXPLevel => End.Progress.NewXPLevel;

    /// <inheritdoc cref="WinProgress.UnlockedWorld"/>
    public bool UnlockedWorld => End.Progress.UnlockedWorld;

    /// <inheritdoc cref="WinProgress.UnlockedWorldTitle"/>
    public string UnlockedWorldTitle => End.Progress.UnlockedWorldTitle;

    /// <inheritdoc cref="EndLevelPopups.ShouldShowHeadshotTutorial"/>
    public bool ShouldShowHeadshotTutorial => End.Popups.ShouldShowHeadshotTutorial;

    /// <inheritdoc cref="MissionEnd.StartShowWinScreen"/>
    public void StartShowWinScreen() => End.StartShowWinScreen();

    /// <inheritdoc cref="MissionEnd.ShowWinChooser"/>
    public void ShowWinChooser() => End.ShowWinChooser();

    /// <inheritdoc cref="EndLevelPopups.ShowEndTournamentPopups"/>
    public IEnumerator ShowEndTournamentPopups() => EndLevelPopups.ShowEndTournamentPopups();

    /// <inheritdoc cref="MissionEnd.OnNext"/>
    public void OnNext() => End.OnNext();

    public void OnNextFun() => End.OnNextFun();

    /// <inheritdoc cref="FailOffers.OnDialogClose"/>
    public void OnDialogClose() => End.Offers.OnDialogClose();

    /// <inheritdoc cref="EndLevelPopups.OnPressedMoreInfoOnRPG7"/>
    public void OnPressedMoreInfoOnRPG7() => End.Popups.OnPressedMoreInfoOnRPG7();
}
