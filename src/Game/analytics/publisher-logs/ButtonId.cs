/// <summary>The buttons the click game log names.</summary>
public enum ButtonId
{
    SwitchWeapon = 1,
    UpgradeButton = 2,
    ArsenalButton = 3,
    StartMission = 4,
    DoubleReward = 5,
    FreeLottery = 6,
}
