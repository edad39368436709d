public abstract partial class ItemData
{
    /// <summary>The current levels of an item's upgradable parts, by part name.</summary>
    public interface IUpgrades
    {
        /// <summary>
        /// The setter lets anyone holding an item's Upgrades write a part's level, though the
        /// Upgrades property itself is read-only.
        /// </summary>
        int this[string name] { get; set; }

        bool IsAllMaxedOut { get; }

        int Total { get; }

        event Action<string, int, int>? Changed;

        int GetMaxLevel(string name);

        bool IsMaxedOut(string name);

        bool CanUpgradeTo(string name, int level);

        bool CanUpgrade(string name, int amount);

        /// <summary>
        /// As a ref argument, exceeded must be assigned by the caller before the call.
        /// </summary>
        bool CanUpgrade(string name, int amount, ref int exceeded);

        IUpgrades Clone();
    }
}
