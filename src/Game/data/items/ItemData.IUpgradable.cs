public abstract partial class ItemData
{
    /// <summary>An item whose parts are upgraded level by level.</summary>
    public interface IUpgradable
    {
        IUpgrades Upgrades { get; }
    }
}
