using Engine.Core;
using Menu;

/// <summary>
/// The news at 1280×720: a popup, so the back key closes it like any other, whose board is the
/// news window itself; and the hub's news tile with its unread mark, at the right end of the offers row.
/// </summary>
internal static class NewsLayout
{
    public static PopupWindow Build(Transform parent)
    {
        var root = PopupParts.Child("NewsPopup", parent, active: false);
        var frame = PopupTemplates.Frame(root, 720f, 460f);
        var popup = root.AddComponent<PopupWindow>();
        MenusKit.Sprite("Icon", frame, "news", -200f, 185f, 40f, 40f);
        MenusKit.Text("Title", frame, "NewsTitle", 0f, 185f, 32f, PopupParts.Ink);

        var board = PopupParts.Child("Board", frame, active: false);
        var news = board.AddComponent<News>();
        news._newsLabel = PopupParts.Caption("Text", board.Transform, "", 0f, 30f, 24f, width: 640f);
        MenusKit.Button("Close", frame, 0f, -180f, 220f, 60f, MenusKit.Accent, root, nameof(Window.Dismiss), "TopBarClose");

        // The board follows the popup, so the news is read each time it opens and stops listening when it closes.
        popup.WillShow += _ => news.Show();
        popup.WillDismiss += _ => news.Dismiss();
        ULogPage.Mark(root, typeof(News));
        return popup;
    }

    public static NewsButton Button(Hub hub, PopupWindow popup)
    {
        var row = hub.Transform.Find("Offers")!;
        var holder = PopupParts.Child("News", row, 530f, 0f);
        var button = holder.AddComponent<NewsButton>();
        var tile = MenusKit.Tile("Tile", holder.Transform, 0f, 0f, holder, nameof(NewsButton.OnClickToNews), "HubNews", "news");
        button._mark = MenusKit.Sprite("Unread", tile.Transform, "dot", 32f, 28f, 16f, 16f, depth: 9).SceneObject;
        button._newsPopup = popup;
        return button;
    }
}
