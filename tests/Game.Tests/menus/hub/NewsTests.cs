/*
 * Opens the hub with a cached remote configuration and a stored last-read text, then follows the
 * news button's mark through opening and dismissing the window. The mark is up only for a text
 * that isn't empty and differs from the one last read. Showing the window stores the current text
 * as read, which takes the mark away.
 */
using Game.Tests.App.Boot;
using Menu;

namespace Game.Tests.Menus;

/// <summary>The news window and the hub's mark, from the cached remote configuration.</summary>
public sealed class NewsTests
{
    // The configured text (none: no section), the text last read, then what the window shows.
    [Theory]
    [InlineData(null, "Old news", "No news right now. Check back soon.")]
    [InlineData("", "Old news", "No news right now. Check back soon.")]
    [InlineData("Double rewards this weekend!", "", "Double rewards this weekend!")]
    [InlineData("Double rewards this weekend!", "Double rewards this weekend!", "Double rewards this weekend!")]
    public void Showing_the_news_marks_it_read_and_no_news_clears_what_was_read(string? text, string lastRead, string shown)
    {
        using var menus = new MenusFixture(() =>
        {
            // The text goes into the JSON as it is, so a row must not contain quotes or
            // backslashes.
            if (text is not null) BootFixture.CacheRemoteConfig("{\"News\":{\"Enabled\":true,\"Text\":\"" + text + "\"}}");
            Engine.Storage.Preferences.SetString(News.LastReadKey, lastRead);
        });
        menus.ShowHub();
        var button = MenusFixture.Hub.GetComponentInChildren<NewsButton>(includeInactive: true)!;
        Assert.Equal(!string.IsNullOrEmpty(text) && text != lastRead, MenusFixture.Shown(button._mark));

        button.OnClickToNews();
        menus.Host.Step(1.0);
        var news = button._newsPopup!.GetComponentInChildren<News>()!;
        Assert.Equal(shown, news._newsLabel!.Text);
        // Without news the stored text becomes empty, so "Old news" would count as unread if it
        // were configured again.
        Assert.Equal(text ?? "", News.LastReadText);
        Assert.False(News.HasUnreadNews);

        button._newsPopup.Dismiss();
        menus.Host.Step(1.0);
        Assert.False(MenusFixture.Shown(button._mark));
        Assert.False(news.SceneObject.ActiveSelf);
    }
}
