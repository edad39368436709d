public partial class LevelController
{
    private int _vipWinReward;

    /// <summary>The coins this attempt's headshots show on the win screen and the lottery.</summary>
    public int HeadshotsReward => WinRewards.ShotReward(_headshots, App.User?.HeadshotReward?.Reward.SoftCurrency ?? 0);

    /// <summary>The coins this attempt's heart shots show on the win screen and the lottery.</summary>
    public int HeartshotsReward => WinRewards.ShotReward(_heartshots, App.User?.HeartShotReward?.Reward.SoftCurrency ?? 0);

    /// <summary>The VIP and certificate bonus of the win; the profile grants it with the mission reward.</summary>
    public int VIPWinReward
    {
        get => _vipWinReward;
        set => _vipWinReward = value;
    }
}
