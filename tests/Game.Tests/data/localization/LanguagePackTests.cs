/*
 * Checks the key-and-text language packs behind ULanguageManager: which pack a device language
 * selects, how a ULanguageItem reaches its text component, what a missing pack or key gives, and
 * that the English and simplified Chinese packs carry equal keys. Tests that depend on the device
 * replace PlatformServices.Device after creating the TestHost and before the first lookup, since
 * that lookup picks the pack.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Core;
using Engine.Platform;
using Engine.UI.CanvasUI;

namespace Game.Tests.Data;

public class LanguagePackTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "en", "Invalid operation")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh_Hans", "无效的操作")]
    [InlineData(SystemLanguage.Unknown, "zh_Hans", "无效的操作")]
    public void The_pack_of_the_device_language_is_read_on_first_use(SystemLanguage device, string code, string invalidTip)
    {
        using var host = new TestHost();
        PlatformServices.Device = new ScriptedDeviceInfo { SystemLanguage = device };

        // No SetLanguage call comes before this, so the lookup itself has to select the pack.
        // SystemLanguage.Unknown ends at zh_Hans, not at English.
        Assert.Equal(code, ULanguageManager.GetLang());
        Assert.Equal(invalidTip, ULanguageManager.GetString("InvalidTip"));
        // Pins the size of both packs: adding or removing a key in them means changing this 9.
        Assert.Equal(9, ULanguageManager.GetCount());
    }

    [Fact]
    public void A_pack_item_fills_the_text_among_its_children()
    {
        using var host = new TestHost();
        PlatformServices.Device = new ScriptedDeviceInfo { SystemLanguage = SystemLanguage.English };
        var item = new SceneObject("Tip").AddComponent<ULanguageItem>();
        item.key = "NetErrorTip";
        var text = new SceneObject("Text");
        text.Transform.SetParent(item.Transform, false);
        var label = text.AddComponent<CanvasText>();

        // The text joins the item's child only after the item was added, so the result is checked
        // after a frame.
        host.StepFrame();

        Assert.Same(label, item.component);
        Assert.Equal("Network error, please check your connection!", label.Text);
    }

    [Fact]
    public void A_missing_pack_or_key_is_logged_and_gives_empty_texts()
    {
        using var host = new TestHost();
        using var log = Log.Capture();

        // The code changes to "fu" even though its pack fails to load; later lookups then log and
        // return empty strings.
        ULanguageManager.SetLanguage(SystemLanguage.Finnish);

        Assert.Equal("fu", ULanguageManager.GetLang());
        Assert.True(log.Contains(LogLevel.Error, "Resources/Language/fu配置文件加载失败！"));
        Assert.Equal("", ULanguageManager.GetString("InvalidTip"));
        Assert.True(log.Contains(LogLevel.Error, "语言包中不包含字段:InvalidTip"));
        Assert.Equal("", ULanguageManager.GetText());
    }

    [Theory]
    [InlineData(SystemLanguage.Chinese, "zh_Hans")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh_Hant")]
    [InlineData(SystemLanguage.Norwegian, "nn")]
    [InlineData(SystemLanguage.SerboCroatian, "sr")]
    [InlineData(SystemLanguage.Vietnamese, "vi")]
    [InlineData(SystemLanguage.Unknown, "zh_Hans")]
    public void Device_languages_map_to_the_packs_codes(SystemLanguage language, string code) =>
        Assert.Equal(code, ULanguageUtil.SystemLanguageToCode(language));

    [Fact]
    public void The_shipped_packs_hold_the_same_keys() =>
        Assert.Equal(PackKeys("en"), PackKeys("zh_Hans"));

    private static string[] PackKeys(string code)
    {
        using var host = new TestHost();
        ULanguageManager.SetLanguage(code);
        // The keys are copied and sorted ordinally before the host goes, so storage order cannot
        // make two equal packs differ.
        return [.. ULanguageManager.GetAll().Keys.Order(StringComparer.Ordinal)];
    }
}
