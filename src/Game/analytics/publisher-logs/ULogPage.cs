using Engine;
using Engine.Core;

/// <summary>Marks a screen with the page id the page logs name it by.</summary>
public sealed class ULogPage : Component
{
    public int pageId;

    /// <summary>A name for designers; the logs use the id.</summary>
    public string CN_Name = "";

    /// <summary>
    /// Marks a screen with the page id its type has in <see cref="ULogPageIds"/>. The screen must be
    /// switched off while it is built, so the page is first logged when the screen opens.
    /// </summary>
    public static void Mark(SceneObject screen, Type screenType)
    {
        if (ULogPageIds.Of(screenType) is not var (id, name)) return;
        var page = screen.AddComponent<ULogPage>();
        (page.pageId, page.CN_Name) = (id, name);
    }

    /// <summary>
    /// Marks every screen under <paramref name="root"/> that is not marked yet by the first of its
    /// components whose type has a page id; built switched off like <see cref="Mark"/> asks.
    /// </summary>
    public static void MarkScreens<TScreen>(Transform root)
        where TScreen : Component
    {
        foreach (var screen in root.SceneObject.GetComponentsInChildren<TScreen>(includeInactive: true))
        {
            if (screen.GetComponent<ULogPage>() is not null) continue;
            var kind = screen.GetComponents<Component>().Select(component => component.GetType()).FirstOrDefault(type => ULogPageIds.Of(type) is not null);
            if (kind is not null) Mark(screen.SceneObject, kind);
        }
    }

    protected override void OnEnable()
    {
        if (pageId <= 0)
        {
            Log.Error(SceneObject.Name + " 的界面ID设置为非正数，请检查预制体脚本设置");
            return;
        }
        ULogPageManager.Instance.Add(pageId);
    }

    protected override void OnDisable()
    {
        if (pageId > 0) ULogPageManager.Instance.Remove(pageId);
    }
}
