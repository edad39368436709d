using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Events;
using Framework;

/// <summary>
/// The waits the application object carries, each on its own interface root: the scene-load spinner
/// on the black of a switch, the level-loading screen with its download bar, and the pay-wait
/// overlay under the store's own dialog. Each swallows every touch meant for what lies beneath.
/// </summary>
internal static class WaitScreensLayout
{
    // Above the black of a scene switch, so the spinner shows on it.
    private const int IndicatorSortingOrder = 10001;
    private const int LevelLoadingSortingOrder = 9500;

    // Below the store's own dialog, which stands over the wait while the player answers it.
    private const int PayWaitSortingOrder = 8500;

    private const float BarWidth = 480f;
    private static readonly Color _track = new(0.05f, 0.07f, 0.11f);

    public static SceneObject LoadingIndicator(Transform parent)
    {
        var root = Root("LoadingIndicator", parent, IndicatorSortingOrder, active: false);
        var blocker = PopupParts.Child("InputBlocker", root.Transform).AddComponent<InputBlocker>();
        (blocker.Width, blocker.Height) = (4000f, 1000f);
        Spinner(root.Transform, 560f, -300f, 22f);
        var caption = PopupParts.Caption("Caption", root.Transform, "", 470f, -300f, 22f);
        Localized(caption, "Loading");
        (caption.Pivot, caption.Alignment) = (new Vector2(1f, 0.5f), TextAlignment.Right);
        return root;
    }

    public static SceneObject LevelLoading(Transform parent)
    {
        var root = Root("LoadingLevelUI", parent, LevelLoadingSortingOrder, active: false);
        PopupParts.Backdrop(root.Transform);
        var card = PopupParts.Panel("Card", root.Transform, 620f, 230f);
        Spinner(card, -250f, 60f, 18f);
        Localized(PopupParts.Caption("Title", card, "", 20f, 60f, 28f), "LoadingContentTitle");
        PopupParts.Block("Track", card, 0f, -5f, BarWidth + 8f, 26f, _track, depth: 3);
        var fill = PopupParts.Block("Fill", card, -BarWidth / 2f, -5f, BarWidth, 18f, PopupParts.Edge, depth: 4);
        fill.Pivot = new Vector2(0f, 0.5f);
        var bytes = PopupParts.Caption("Bytes", card, "", 0f, -45f, 20f);
        Localized(PopupParts.Caption("Back", card, "", 0f, -85f, 18f), "LoadingContentBack").Color = PopupParts.Quiet;
        var screen = root.AddComponent<LevelLoadingScreen>();
        (screen.Fill, screen.Bytes) = (fill, bytes);
        return root;
    }

    /// <summary>The keeper's root, always on; the overlay under it is the application's pay-wait object.</summary>
    public static SceneObject PayWait(Transform parent)
    {
        var root = Root("PayWaitLayer", parent, PayWaitSortingOrder, active: true, isWait: false);
        var wait = PopupParts.Child("PayWait", root.Transform, active: false);
        wait.AddComponent<WaitScreen>();
        PopupParts.Backdrop(wait.Transform);
        var card = PopupParts.Panel("Card", wait.Transform, 560f, 230f);
        Spinner(card, 0f, 60f, 20f);
        Localized(PopupParts.Caption("Title", card, "", 0f, 5f, 28f), "PayWaitTitle");
        var screen = root.AddComponent<PayWaitScreen>();
        var cancel = PopupParts.Button("Cancel", card, "", 0f, -62f, PopupParts.Quiet, root, nameof(PayWaitScreen.OnClickCancel), 260f);
        Localized(cancel, "PayWaitCancel");
        (screen.Wait, screen.Cancel) = (wait, cancel.Transform.Parent!.SceneObject);
        screen.Cancel.SetActive(false);
        return wait;
    }

    private static SceneObject Root(string name, Transform parent, int sortingOrder, bool active, bool isWait = true)
    {
        var root = PopupParts.Child(name, parent);
        // The panel comes before the root, or the root would make its own at the bottom order.
        root.AddComponent<Panel>().SortingOrder = sortingOrder;
        root.AddComponent<UIRoot>();
        // Its own input camera, or its blocker and buttons would never hear a touch.
        root.AddComponent<InputCamera>();
        if (isWait) root.AddComponent<WaitScreen>();
        if (!active) root.SetActive(false);
        return root;
    }

    // Eight dots on a ring of the given radius.
    private static void Spinner(Transform parent, float x, float y, float radius)
    {
        var ring = PopupParts.Child("Spinner", parent, x, y);
        var dots = new List<Widget>();
        for (var i = 0; i < 8; i++)
        {
            var angle = MathF.PI / 2f - i * MathF.PI / 4f;
            dots.Add(PopupParts.Block("Dot" + i, ring.Transform, MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, radius * 0.42f, radius * 0.42f, PopupParts.Ink, depth: 5));
        }
        ring.AddComponent<Spinner>().Dots = dots;
    }

    private static Label Localized(Label label, string key)
    {
        label.SceneObject.AddComponent<Localize>().Key = key;
        return label;
    }
}
