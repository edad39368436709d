public partial class Offers
{
    public sealed partial class WeaponSale
    {
        /// <summary>One weapon of a promotion, named by its item id.</summary>
        public sealed class PromotionItem(int weaponId)
        {
            public int WeaponId => weaponId;

            /// <summary>The player's weapon of that id, or none when the game has no such weapon.</summary>
            public WeaponData? Weapon => App.User?.GetWeaponDataByItemId(weaponId);
        }
    }
}
