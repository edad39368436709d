using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>
/// The out-of-energy popups: a title, a line on why, the diamond refill (normal energy) over the
/// video that adds points, and a close button at the bottom.
/// </summary>
public static class NotEnoughEnergyLayout
{
    public static void Build(SceneObject root)
    {
        var frame = Card(root, "TopBarNotEnoughEnergy", "NotEnoughEnergyBody", 440f);
        var popup = root.AddComponent<NotEnoughEnergy>();
        popup._refillCaption = PopupParts.Button("Refill", frame.Transform, "", 0f, -10f, MenusKit.Go, root, nameof(NotEnoughEnergy.OnClickToRefill), width: 320f);
        popup._buyPanel = popup._refillCaption.Transform.Parent!.SceneObject.AddComponent<BuyPanel>();
        VideoAndClose(root, frame, nameof(NotEnoughEnergy.OnClickToWatchVideo), -95f, -180f);
        ULogPage.Mark(root, typeof(NotEnoughEnergy));
    }

    /// <summary>The out-of-arena-energy popup: its title, a line on why, the arena energy video and a close button.</summary>
    public static void BuildPVP(SceneObject root)
    {
        var frame = Card(root, "TopBarNotEnoughPVPEnergy", "NotEnoughPVPEnergyBody", 340f);
        root.AddComponent<NotEnoughPVPEnergy>();
        VideoAndClose(root, frame, nameof(NotEnoughPVPEnergy.OnClickToWatchVideo), -10f, -100f);
        ULogPage.Mark(root, typeof(NotEnoughPVPEnergy));
    }

    // The hidden popup's card, growing in over the dimmed screen, with its title and the line on why.
    private static SceneObject Card(SceneObject root, string titleKey, string bodyKey, float height)
    {
        root.SetActive(false);
        root.AddComponent<Panel>();
        PopupParts.Backdrop(root.Transform);
        var frame = PopupParts.Child("Frame", root.Transform);
        PopupParts.Panel("Card", frame.Transform, 600f, height);
        PopupParts.Caption("Title", frame.Transform, "", 0f, 120f, 32f).SceneObject.AddComponent<Localize>().Key = titleKey;
        PopupParts.Caption("Body", frame.Transform, "", 0f, 65f, 22f, width: 520f).SceneObject.AddComponent<Localize>().Key = bodyKey;
        WindowTransitions.ScaleAndFadeIn(root, frame);
        return frame;
    }

    private static void VideoAndClose(SceneObject root, SceneObject frame, string watch, float videoY, float closeY)
    {
        PopupParts.Button("Video", frame.Transform, "", 0f, videoY, PopupParts.Confirm, root, watch, width: 320f)
            .SceneObject.AddComponent<Localize>().Key = "NotEnoughEnergyVideo";
        PopupParts.Button("Close", frame.Transform, "", 0f, closeY, PopupParts.Quiet, root, nameof(Window.Dismiss))
            .SceneObject.AddComponent<Localize>().Key = "TopBarClose";
    }
}
