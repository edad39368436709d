/*
 * Checks the provider through which the platform layer reads and changes the player's belongings
 * by numeric item id. The id decides where a change lands: weapons become owned, coins and energy
 * change the profile's balances, and an id such as 13 uses a counter. Each test runs on its own
 * started game and reads the profile directly to see the effect. Level reporting is covered too,
 * from the stored code to the way a code is built from the level's kind.
 */
using Game.Tests.Data;
using Xunit;

namespace Game.Tests.Platform;

public sealed class UDataSupportImplTests : IDisposable
{
    private readonly InGame _game = new();
    private readonly UDataSupportImpl _provider = new();

    public void Dispose() => _game.Dispose();

    private static global::UserSelf.Profile User => InGame.User;

    [Fact]
    public void A_weapon_is_granted_once()
    {
        var weapon = InGame.Weapon("Hawk");
        var coins = User.SoftCurrency;

        _provider.AddItemCount((int)weapon.itemID, 1);
        Assert.True(weapon.Owned);
        // The second grant must neither list the weapon twice nor pay coins in its place.
        _provider.AddItemCount((int)weapon.itemID, 1);

        Assert.True(weapon.Owned);
        Assert.Equal(coins, User.SoftCurrency);
        Assert.Equal(1, User.AllWeapons.Count(w => w == weapon));
    }

    /// <summary>
    /// The price is 150 and an exact balance is enough: 150 leaves 0. With 100 the call fails and
    /// takes nothing, not even a part.
    /// </summary>
    [Theory]
    [InlineData(100, false, 100)]
    [InlineData(150, true, 0)]
    [InlineData(151, true, 1)]
    public void Coins_are_taken_only_when_there_are_enough(int coins, bool taken, int left)
    {
        User.SoftCurrency = coins;

        Assert.Equal(taken, _provider.UseItemCount(UConstants.COIN_ID, 150));
        Assert.Equal(left, User.SoftCurrency);
    }

    [Fact]
    public void Energy_and_counters_are_taken_and_given()
    {
        User.Energy = 5;
        Assert.True(_provider.UseItemCount((int)ItemID.Energy, 3));
        Assert.Equal(2, User.Energy);

        _provider.AddItemCount(13, 2);
        Assert.Equal(2, _provider.GetItemCount(13));
        // A refused taking leaves the counter at 2, which is why taking exactly 2 succeeds next.
        Assert.False(_provider.UseItemCount(13, 3));
        Assert.True(_provider.UseItemCount(13, 2));
        Assert.Equal(0, _provider.GetItemCount(13));
    }

    [Fact]
    public void Names_fall_back_to_the_id()
    {
        // An id with no known item gives the number followed by a fixed suffix, so a caller has
        // text to show.
        Assert.Equal("1200的名称", _provider.GetItemName(1200));
        Assert.Equal(User.SoftCurrencyData.Title, _provider.GetItemName(UConstants.COIN_ID));
        Assert.Equal(InGame.Weapon("Hawk").Title, _provider.GetItemName((int)InGame.Weapon("Hawk").itemID));
    }

    [Fact]
    public void The_level_is_reported_only_while_playing()
    {
        // The code is static and stays set outside a mission; the playing flag alone decides
        // whether it or -9999 is reported.
        UDataSupportExternal.currentGameLevel = 308;
        global::App.IsGameing = false;
        Assert.Equal(-9999, _provider.CurrentGameLevel);
        global::App.IsGameing = true;
        Assert.Equal(308, _provider.CurrentGameLevel);
    }

    [Fact]
    public void Changing_counts_through_the_library_takes_or_gives()
    {
        // The platform object installs the game's provider as the game boots.
        Assert.IsType<UDataSupportImpl>(UDataSupport.Instance);

        // Installs this test's own provider, so the static calls below act on it. The sign selects
        // the direction: 4 gives, -5 is refused because only 4 are held, and -4 then empties the
        // counter.
        _provider.Install();
        Assert.True(UInnerDataManager.ChangeItemCount(13, 4));
        Assert.False(UInnerDataManager.ChangeItemCount(13, -5));
        Assert.True(UInnerDataManager.ChangeItemCount(13, -4));
        Assert.Equal(0, UInnerDataManager.GetItemCount(13));
    }

    /// <summary>
    /// A normal level gives region * 100 + level + 1, so region 3 and level 7 make 308. A special
    /// level has the same shape negated: 2 * 100 + 5 + 1 gives -206. The world tour and a missing
    /// kind keep the previous code, here 77.
    /// </summary>
    [Theory]
    [InlineData(LevelData.Type.Normal, 3, 7, 0, 308)]
    [InlineData(LevelData.Type.Special, 2, 5, 0, -206)]
    [InlineData(LevelData.Type.Daily, 4, 1, 0, -2004)]
    [InlineData(LevelData.Type.Repetition, 4, 1, 1, -3104)]
    [InlineData(LevelData.Type.PVP, 4, 1, 0, 10000)]
    [InlineData(LevelData.Type.SinglePVP, 4, 1, 0, 20000)]
    [InlineData(LevelData.Type.WorldTour, 4, 1, 0, 77)]
    [InlineData(null, 4, 1, 0, 77)]
    public void Level_codes_follow_the_level_kind(LevelData.Type? type, int region, int level, int repetition, int code) =>
        Assert.Equal(code, UDataSupportExternal.LevelCode(type, region, level, repetition, previous: 77));
}
