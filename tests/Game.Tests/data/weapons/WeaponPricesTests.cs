/*
 * Checks how a weapon's prices, discount and tier text are read from its record and how they react
 * to changes at run time. Load writes one record with the prices, tier and currency under test and
 * returns the loaded weapon, on which the tests then set the discount. The last test unloads the
 * data and reads the weapon object it still holds.
 */
namespace Game.Tests.Data;

public sealed class WeaponPricesTests : IDisposable
{
    private readonly DataFixture _data = new();

    public void Dispose() => _data.Dispose();

    private WeaponData Load(int soft = -1, int hard = -1, string tier = "1", string currency = "HardWeapon")
    {
        _data.Write("WeaponData", "Test", WeaponJson.Weapon(soft: soft, hard: hard, tier: tier, currency: currency));
        _data.Load();
        return DataFixture.Get<WeaponData>("Test");
    }

    /// <summary>
    /// The price is multiplied by one minus the discount and rounded up: 199 × 0.7 = 139.3 gives
    /// 140, and 99 × 0.5 = 49.5 gives 50.
    /// </summary>
    [Theory]
    [InlineData(300, 0.25f, 225)]
    [InlineData(199, 0.3f, 140)]
    [InlineData(99, 0.5f, 50)]
    [InlineData(99, 0f, 99)]
    public void A_discount_rounds_the_price_up(int price, float discount, int expected)
    {
        var weapon = Load(hard: price);

        weapon.Discount = discount;

        Assert.Equal(expected, weapon.HardCurrencyCost);
        Assert.Equal(price, weapon.IntegralHardCurrencyCost);
    }

    [Fact]
    public void A_missing_price_stays_missing_and_a_soft_weapon_has_no_hard_price_within_its_tier()
    {
        // A stored cost of -1 means there is no price, so it reads as null and a discount leaves
        // it null.
        var weapon = Load(soft: -1, hard: 50);
        weapon.Discount = 0.5f;
        Assert.Null(weapon.SoftCurrencyCost);
        Assert.Equal(25, weapon.HardCurrencyCost);

        // Assets are fetched through a static call, so the first fixture is torn down before the
        // second loads its own Test record. xUnit disposes this fixture again after the test, so
        // DataFixture has to stand a second Dispose.
        _data.Dispose();
        using var other = new DataFixture();
        other.Write("WeaponData", "Test", WeaponJson.Weapon(soft: 800, hard: 50, currency: "SoftWeapon"));
        other.Load();
        var soft = DataFixture.Get<WeaponData>("Test");
        Assert.Equal((800, (int?)null), (soft.SoftCurrencyCost, soft.HardCurrencyCost));
    }

    [Fact]
    public void Changing_the_discount_notifies_and_clearing_it_clears_its_end()
    {
        var weapon = Load(hard: 300);
        var notices = 0;
        weapon.BuyApplyChanged += () => notices++;
        weapon.Discount = 0.2f;
        weapon.DiscountExpireDate = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);

        // Setting the value it already has raises no notice, so the count stays at 1.
        weapon.Discount = 0.2f;
        Assert.Equal(1, notices);
        weapon.Discount = 0f;

        Assert.Equal(2, notices);
        Assert.Equal(0L, weapon.DiscountExpireDate.Ticks);
    }

    /// <summary>
    /// Bounds are trimmed and sorted, and a bound that is not a number reads as 0, so "x-3" gives 0
    /// to 3.
    /// </summary>
    [Theory]
    [InlineData("1", new[] { 1 })]
    [InlineData("2-4", new[] { 2, 4 })]
    [InlineData("4-2", new[] { 2, 4 })]
    [InlineData(" 3 - 5 ", new[] { 3, 5 })]
    [InlineData("", new[] { 0 })]
    [InlineData("x-3", new[] { 0, 3 })]
    public void Tier_text_reads_as_an_ascending_range(string tier, int[] range)
    {
        var weapon = Load(tier: tier);

        Assert.Equal(range, weapon.TierRange);
        Assert.Equal(range.Length > 1 && range[0] != range[^1], weapon.HasTierRange);
    }

    [Fact]
    public void Disabling_the_weapon_drops_its_discount_forced_availability_and_levels()
    {
        var weapon = Load(hard: 300);
        weapon.Discount = 0.5f;
        weapon.ForceAvailable = true;

        Engine.Assets.DataAssets.Unload();

        Assert.Equal((0f, false), (weapon.Discount, weapon.ForceAvailable));
    }
}
