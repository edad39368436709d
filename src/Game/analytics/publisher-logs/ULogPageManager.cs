/// <summary>
/// The page stack the publisher's page logs would read. This edition collects no pages, so its
/// operations keep nothing and no page is ever on top.
/// </summary>
public sealed class ULogPageManager
{
    public static ULogPageManager Instance { get; } = new();

    private ULogPageManager() { }

    public int TopPageId => -1;

    public void Add(int pageId) { }

    public void Remove(int pageId) { }

    public void Flush() { }

    public void OnPageShown() { }

    public void OnApplicationPause(bool paused) { }
}
