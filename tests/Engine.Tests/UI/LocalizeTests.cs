/*
 * Checks that Localize writes the looked-up text into the Label on its own object, both when Key
 * is set and again on Localization.NotifyChanged, with no frame stepped in between.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public class LocalizeTests
{
    [Fact]
    public void A_localized_label_shows_its_key_text_and_fetches_it_again_when_the_language_changes()
    {
        using var ui = new UIFixture();
        var table = new Dictionary<string, string> { ["Start"] = "Start" };
        // Lookup is static and serves both components. It returns null for an absent key, and the
        // label then shows the key itself.
        Localization.Lookup = key => table.GetValueOrDefault(key);
        var label = ui.Add<Label>("Caption");
        var localize = label.SceneObject.AddComponent<Localize>();
        localize.Key = "Start";
        var missing = ui.Add<Label>("Other").SceneObject.AddComponent<Localize>();
        missing.Key = "NoSuchKey";
        Assert.Equal("Start", label.Text);

        table["Start"] = "开始";
        Localization.NotifyChanged();

        Assert.Equal("开始", label.Text);
        Assert.Equal("NoSuchKey", missing.GetComponent<Label>()!.Text);
    }
}
