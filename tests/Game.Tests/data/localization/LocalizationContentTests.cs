/*
 * Boots the real game and holds its shipped localization table against the languages the app
 * offers and the keys listed here. A key that the game starts to read must be added to the list to
 * be covered.
 */
using Engine.Platform;
using Game.Tests.App.Boot;

namespace Game.Tests.Data;

/// <summary>The shipped table against what the game reads from it.</summary>
public class LocalizationContentTests
{
    // Every key the game looks up so far.
    private static readonly string[] _keysTheGameReads =
    [
        "SplashTitle", "Loading", "MenusTitle", "SoftCurrency",
        "WeaponCategorySniper", "WeaponCategoryAssault", "WeaponCategoryShotgun", "WeaponCategoryPistol",
    ];

    [Fact]
    public void Every_key_the_game_reads_has_a_text_in_every_language_the_app_offers()
    {
        using var host = BootFixture.Game().Start();

        var offered = global::App.Instance!.LocalizationLanguages.Select(l => l.ToString()).ToArray();
        // The comparison is ordered, so the table's columns must follow the order of the app's own
        // list.
        Assert.Equal(offered, Localization.knownLanguages);
        foreach (var language in offered)
        {
            Localization.language = language;
            // A lookup that finds nothing gives the key back.
            Assert.All(_keysTheGameReads, key => Assert.NotEqual(key, Localization.Get(key)));
        }
        // A row with too few columns or an empty cell fails, and its key is the failure message.
        Assert.All(Localization.MDictionary, row => Assert.True(row.Value.Length == offered.Length && row.Value.All(t => t.Length > 0), row.Key));
    }

    [Fact]
    public void A_Chinese_device_boots_into_Chinese_texts()
    {
        using var host = BootFixture.Game().Prepare();
        // Set between Prepare and RunToMenus, so that the boot already sees a Chinese device.
        PlatformServices.Device = new ScriptedDeviceInfo { SystemLanguage = SystemLanguage.ChineseSimplified };
        GameBoot.RunToMenus(host);

        var start = Engine.Core.EngineObject.FindObjectsOfType<Engine.UI.Localize>().Single(l => l.Key == "HomeStart");
        Assert.Equal("开始", start.GetComponent<Engine.UI.Label>()!.Text);
        Assert.Equal("1 金币", global::App.GetIntNumberToString(1, 1));
    }
}
