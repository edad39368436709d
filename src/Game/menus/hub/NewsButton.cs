using Engine.Core;

namespace Menu;

/// <summary>The hub's news button: it opens the news and carries a mark while there is news the player has not read.</summary>
public class NewsButton : Component
{
    public PopupWindow? _newsPopup;
    public SceneObject? _mark;

    [ByName]
    public void OnClickToNews() => _newsPopup?.Show();

    public void Refresh() => _mark?.SetActive(News.HasUnreadNews);

    protected override void OnEnable()
    {
        if (_newsPopup is not null) _newsPopup.Dismissed += OnNewsDismissed;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (_newsPopup is not null) _newsPopup.Dismissed -= OnNewsDismissed;
    }

    private void OnNewsDismissed(Window window) => Refresh();
}
