public partial class LevelController
{
    private static readonly Framework.RunValue<Action?> _onWin = new(null);

    /// <summary>Raised at the very end of every win; cleared with the controller.</summary>
    public static event Action? OnWin
    {
        add => _onWin.Value += value;
        remove => _onWin.Value -= value;
    }

    /// <summary>
    /// Wins the mission once: a later win or fail does nothing, and so does a win after a fail. It hands the rewards to the screens that
    /// show them, records the win (whose events pay through the profile), saves, then replays the
    /// winning shot or ends the level at once.
    /// </summary>
    public virtual void Win(bool showKillCam)
    {
        // A level ends once: a banned level's skip that comes after the player's own win, or after a
        // script failed the level, must not pay or record it again.
        if (HasEnded) return;
        _isWin = true;
        var level = LevelData;
        if (level is not null)
        {
            level.RecentHeadshots = _headshots;
            level.RecentHeartshots = _heartshots;
        }
        var reward = level?.MissionReward;
        _vipWinReward = WinBonus(reward?.SoftCurrency ?? 0, App.HasVIP, SniperCertificatePack.CheckCanGetReward());
        if (level is not null) level.VIPWinReward = _vipWinReward;

        // Read before the win is recorded: only a level's first win counts as its completion.
        var firstCompletion = level is { IsCompleted: false };
        var progressWin = firstCompletion && !IsSideMission(level!.LevelType);
        if (reward is not null)
        {
            FillWinScreens(reward, progressWin);
            _lottery?.SetInfo(reward);
        }
        if (App.FinishLevelRewardVideoInteractor is { } video)
            video.Reward = (reward?.SoftCurrency ?? 0) + HeadshotsReward + _vipWinReward + HeartshotsReward;

        var regions = App.User?.Regions;
        if (regions is not null) regions.RegionUnlocked += HandleRegionUnlocked;
        try
        {
            if (App.CurrentLevel is { LevelType: LevelData.Type.Repetition } && regions?.Selected.SelectedRepetitionIndex == 0)
                App.BeTutorialRepetitionMissionWeapon = true;
            if (BeTutorialDistance) App.BeTutorialHelpDisdance = true;
            if (BeTutorialWind) App.BeTutorialHelpWind = true;
            if (App.CurrentLevel is not null && level is not null)
            {
                Analytics.WinLevel(level);
                if (firstCompletion) Analytics.CompletedLevel(level);
            }
            level?.Win();
            if (level is SpecialLevelData { LevelType: LevelData.Type.Special } special && App.User is { } user) user.SpecialFinished = special;
            if (showKillCam)
            {
                ShowKillCam();
                if (_killPersonInfoList.Count > 0) ShowKIllModel();
            }
            else OnKillCamFinished();
        }
        finally
        {
            if (regions is not null) regions.RegionUnlocked -= HandleRegionUnlocked;
        }
        if (progressWin) Analytics.LogPPStatus(level!);
        App.SaveGame();
        _onWin.Value?.Invoke();
    }

    /// <summary>The text the win screen heads with.</summary>
    public virtual string GetWinMessage() => UpperMissionText("Win");

    private static bool IsSideMission(LevelData.Type type) =>
        type is LevelData.Type.Daily or LevelData.Type.Repetition or LevelData.Type.TimeEvent or LevelData.Type.WorldTour;
}
