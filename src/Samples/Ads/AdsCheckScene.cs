using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Engine.UI;
using Samples.Gallery;

namespace Samples.Ads;

/// <summary>
/// The ad module over the desktop's simulated ad networks (not part of the game): the SDK starts as
/// in the game and the module fetches its configuration and loads its pools; each unit is listed by
/// eCPM with its load state and today's plays, and the two buttons ask for a video and an
/// interstitial through the SDK facade as the game does, reporting the events and the answer.
/// </summary>
public static class AdsCheckScene
{
    public const string Name = "AdsCheck";

    // Where the window test clicks.
    public static readonly Vector2 VideoButton = new(-200f, -215f);
    public static readonly Vector2 CardButton = new(200f, -215f);

    public static void Register(SceneSet scenes) => scenes.Register(Name, _ => Build());

    public static void Build()
    {
        var (_, root) = GalleryKit.Stage("Ads Check UI");
        PopupParts.Caption("Title", root, "Ad module", 0f, 310f, 36f).Color = GalleryKit.Accent;
        var view = new SceneObject(AdsCheckView.ObjectName).AddComponent<AdsCheckView>();
        view._status = PopupParts.Caption("Status", root, "", 0f, 265f, 20f);
        view._status.Color = GalleryKit.Dim;
        view._video = Pool(root, "Rewarded video pool", -315f);
        view._interstitial = Pool(root, "Interstitial pool", 315f);
        view._sites = PopupParts.Caption("Sites", root, "", 0f, -140f, 18f);
        view._sites.Color = GalleryKit.Dim;
        Button(root, "video", VideoButton, view.PlayVideo);
        Button(root, "interstitial", CardButton, view.ShowCard);
        view._result = PopupParts.Caption("Result", root, "", 0f, -290f, 24f);
        // The platform object starts the SDK and with it the ad module, as it does in the game.
        new SceneObject("SDK").AddComponent<SDKInit>();
    }

    private static Label Pool(Transform root, string heading, float x)
    {
        PopupParts.Block("Edge", root, x, 60f, 596f, 306f, GalleryKit.Accent);
        var card = PopupParts.Block("Card", root, x, 60f, 590f, 300f, new Color(0.14f, 0.18f, 0.26f), depth: 1);
        PopupParts.Caption("Heading", card.Transform, heading, 0f, 120f, 24f).Color = GalleryKit.Accent;
        var lines = PopupParts.Caption("Units", card.Transform, "", 0f, 30f, 17f, width: 560f);
        lines.Alignment = TextAlignment.Left;
        return lines;
    }

    private static void Button(Transform root, string text, Vector2 at, Action clicked)
    {
        var caption = PopupParts.Button(text, root, text, at.X, at.Y, PopupParts.Confirm, width: 320f);
        caption.Color = GalleryKit.Well;
        caption.Transform.Parent!.SceneObject.GetComponent<Button>()!.Clicked.Add(clicked);
    }
}
