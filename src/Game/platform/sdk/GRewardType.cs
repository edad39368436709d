/// <summary>The kind of one reward or consumption line from the SDK.</summary>
public enum GRewardType
{
    AddItem = 0,
    UpgradeItem = 1,
    UnlockToLevel = 2,
    UnlockNextLevels = 3,
    UnlockAllLevels = 4,
    ConsumeItem = 5,
    UnknownType = 6,
}
