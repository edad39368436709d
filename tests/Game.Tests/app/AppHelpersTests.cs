/*
 * Checks the static helpers and flags of App, from pure formatting functions to properties that
 * depend on the booted game. Tests that only need the running game call Start; the language test
 * calls Prepare, plants the device and the stored choice, and then runs to the menus, because the
 * boot has to meet those values. Each booted test owns its host through a using declaration. The
 * platform VIP flag and the current culture are changed by hand, so finally blocks put them back.
 */
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Game.Tests.App.Boot;

namespace Game.Tests.App;

public class AppHelpersTests
{
    /// <summary>
    /// 3661 is 3600 + 60 + 1, one of each unit with its leading zero, and 90000 is 25 times 3600,
    /// which shows that the hours run past 24 instead of wrapping into a day.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59")]
    [InlineData(3661, "01:01:01")]
    [InlineData(90000, "25:00:00")]
    [InlineData(0, "00:00:00")]
    public void AdjustTimeByHour_writes_unwrapped_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, global::App.AdjustTimeByHour(seconds));

    [Fact]
    public void CreateUserId_gives_a_new_32_digit_lower_case_hexadecimal_id_each_time()
    {
        // ToList fixes the twenty ids. Without it the lazy query would run again for each check,
        // so the format and the uniqueness would be tested on different ids.
        var ids = Enumerable.Range(0, 20).Select(_ => global::App.CreateUserId()).ToList();
        Assert.All(ids, id => Assert.Matches("^[0-9a-f]{32}$", id));
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    [Fact]
    public void Head_icons_fall_back_to_the_first_entry()
    {
        using var host = BootFixture.Game().Start();
        // Each entry gets two textures of its own, so Assert.Same can tell both which entry and
        // which of its pictures came back.
        var icons = Enumerable.Range(0, 3)
            .Select(_ => new global::App.HeadIconConfig { _headNomalPic = new Texture2D(1, 1), _headBigPic = new Texture2D(2, 2) })
            .ToList();
        global::App.Instance!.HeadIcons = icons;

        // The first argument is the index: 5 lies outside 0 to 2 and falls back to entry 0. The
        // second picks the picture: 1 gives the big one, while 0 and 2 give the normal one.
        Assert.Same(icons[0]._headNomalPic, global::App.GetHeadIcon(5, 2));
        Assert.Same(icons[1]._headBigPic, global::App.GetHeadIcon(1, 1));
        Assert.Same(icons[2]._headNomalPic, global::App.GetHeadIcon(2, 0));
        Assert.Same(icons[0]._headBigPic, global::App.GetHeadIcon(7, 1));
        Assert.Equal("7", global::App.GetIntNumberToString(2, 7));
    }

    // The table knows English and Chinese: a stored choice it lacks is applied, but the texts
    // stay in a language it has.
    [Theory]
    [InlineData("Klingon", SystemLanguage.French, "English")]
    [InlineData("Chinese", SystemLanguage.French, "Chinese")]
    [InlineData("", SystemLanguage.ChineseSimplified, "Chinese")]
    [InlineData("", SystemLanguage.German, "English")]
    [InlineData("", SystemLanguage.Thai, "English")]
    public void The_language_is_the_stored_choice_else_a_supported_device_language_else_English(
        string stored, SystemLanguage device, string expected)
    {
        using var host = BootFixture.Game().Prepare();
        PlatformServices.Device = new ScriptedDeviceInfo { SystemLanguage = device };
        // An empty case means no stored choice at all, so the key is left unwritten instead of
        // being saved as an empty text.
        if (stored.Length > 0) UPlayerUtils.Save("LocalizationLanguage", stored);
        GameBoot.RunToMenus(host);
        Assert.Equal(expected, Localization.language);
    }

    // The platform's VIP counts only in the ad and iOS editions; without the menus' user-value
    // manager the build's own edition (the ad edition) applies.
    [Theory]
    [InlineData(null, true)]
    [InlineData(APP_Version.IOS, true)]
    [InlineData(APP_Version.PaidOnlyEdition, false)]
    public void The_platform_VIP_state_counts_only_in_some_editions(APP_Version? edition, bool expected)
    {
        using var host = BootFixture.Game().Start();
        SDKInit.HasVIPNew = true;
        try
        {
            // The manager is added after the boot, so HasVIP has to look at the edition when it is
            // read, not once at start-up. The null case adds no manager.
            if (edition is { } e) new Engine.Core.SceneObject("Appraise").AddComponent<UserAppraiseScoreManager>()._appVersion = e;
            Assert.Equal(expected, global::App.HasVIP);
            Assert.False(global::App.HasVIPOld);
        }
        finally
        {
            // The flag is static and set outside the host, so it is cleared even after a failed
            // assertion, or later tests would see a VIP.
            SDKInit.HasVIPNew = false;
        }
    }

    [Fact]
    public void Wrapper_flags_read_back_what_was_stored()
    {
        using var host = BootFixture.Game().Start();
        global::App.HasDailyCoinPackage = true;
        global::App.VIPBuyDateTime = new DateTime(2024, 5, 6, 7, 8, 9);

        Assert.True(global::App.HasDailyCoinPackage);
        // The untouched neighbour flag stays false, which shows that the two flags do not share a
        // stored value.
        Assert.False(global::App.HasDailyDiamondPackage);
        Assert.Equal(new DateTime(2024, 5, 6, 7, 8, 9), global::App.VIPBuyDateTime);
        Assert.True(UPlayerUtils.HasKey("HasDailyCoinPackage"));
    }

    // The date is stored in the invariant form, so a save made under one culture reads back under any other.
    [Fact]
    public void The_VIP_date_reads_back_under_another_culture()
    {
        using var host = BootFixture.Game().Start();
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            // Day 3 and month 11 could both be a month, so a text written in the German day-first
            // order and read in the American month-first order would give 11 March instead of 3
            // November.
            global::App.VIPBuyDateTime = new DateTime(2024, 11, 3, 21, 8, 9);
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("en-US");

            Assert.Equal(new DateTime(2024, 11, 3, 21, 8, 9), global::App.VIPBuyDateTime);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }
}
