/// <summary>What one reward entry of a pay spec does.</summary>
public enum UPayRewardType
{
    AddItem = 1,
    UpgradeItem = 2,
    SaveKeyValue = 3,
}
