/*
 * Tabs of the packs store; a StorePackRecord without one stays unlisted.
 */
namespace Menu;

public partial class PacksStore
{
    public enum Category
    {
        Packages = 0,
        SoftCurrency = 1,
        HardCurrency = 2,
        VIP = 3,
    }
}
