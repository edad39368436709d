using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Engine.UI.Tweening;
using Menu;

/// <summary>
/// The shared message popups and the floating tip, as templates any scene copies: the confirm
/// dialog, the networking tip, the loading popup, and a tip that fades and hides itself in real
/// time once its glide is over.
/// </summary>
public static class PopupTemplates
{
    public const string Dialog = "UIPrefabs/ButtonDialogPopup";
    public const string NetworkingTip = "UIPrefabs/NetworkingTipPopup";
    public const string Loading = "UIPrefabs/LoadingPopup";
    public const string Tip = "UIPrefabs/TipsPanel";

    private const float TipFadeSeconds = 0.5f;

    public static void Register()
    {
        Templates.Register(Dialog, BuildDialog);
        Templates.Register(NetworkingTip, BuildNetworkingTip);
        Templates.Register(Loading, BuildLoading);
        Templates.Register(Tip, BuildTip);
    }

    /// <summary>A copy of the popup template at <paramref name="path"/>, hidden, as the last child of <paramref name="parent"/>.</summary>
    public static T Create<T>(string path, Transform parent) where T : Component =>
        EngineObject.Instantiate(Templates.Get(path)!, parent, false).GetComponent<T>()!;

    private static void BuildDialog(SceneObject root)
    {
        var frame = Frame(root, 720f, 380f);
        var dialog = root.AddComponent<ButtonDialogPopup>();
        dialog._title = PopupParts.Caption("Title", frame, "", 0f, 140f, 32f);
        dialog._content = PopupParts.Caption("Content", frame, "", 0f, 30f, 24f, width: 620f);
        dialog._buttonOk = PopupParts.Button("Ok", frame, "OK", 130f, -130f, PopupParts.Confirm, root, nameof(ButtonDialogPopup.OnUpgrade));
        dialog._buttonCancelLabel = PopupParts.Button("Cancel", frame, "Cancel", -130f, -130f, PopupParts.Quiet, root, nameof(ButtonDialogPopup.OnClose));
        dialog._buttonCancel = dialog._buttonCancelLabel.Transform.Parent!.SceneObject;
        root.AddComponent<AudioSource>();
        dialog._openSound = Sound(UITones.Blip("DialogOpen", 660f, 0.12f));
        dialog._okSound = Sound(UITones.Blip("DialogOk", 880f, 0.1f));
        dialog._cancelSound = Sound(UITones.Blip("DialogCancel", 440f, 0.1f));
    }

    private static void BuildNetworkingTip(SceneObject root)
    {
        var frame = Frame(root, 620f, 300f);
        var tip = root.AddComponent<NetworkingTipPopup>();
        tip._messageLabel = PopupParts.Caption("Message", frame, "", 0f, 40f, 26f, width: 540f);
        var ok = PopupParts.Button("Ok", frame, "", 0f, -90f, PopupParts.Confirm, root, nameof(NetworkingTipPopup.Dismiss));
        ok.SceneObject.AddComponent<Localize>().Key = "PopupOk";
    }

    private static void BuildLoading(SceneObject root)
    {
        var frame = Frame(root, 420f, 160f);
        PopupParts.Caption("Text", frame, "", 0f, 0f, 30f).SceneObject.AddComponent<Localize>().Key = "Loading";
        var locker = PopupParts.Child("InputLocker", root.Transform, active: false).AddComponent<InputBlocker>();
        locker.SetAnchor(root.Transform, 0, 0, 0, 0);
        locker.UpdateAnchors = AnchorUpdate.OnUpdate;
        locker.Depth = 10;
        root.AddComponent<LoadingPopup>()._inputLocker = locker.SceneObject;
    }

    // The tip's own tweens play again on every showing: the fade waits for the glide, and the
    // object hides itself right after, which hands it back to the tips manager's pool.
    private static void BuildTip(SceneObject root)
    {
        root.SetActive(false);
        root.AddComponent<Panel>().Depth = 40;
        var back = PopupParts.Block("Back", root.Transform, 0f, 0f, 560f, 56f, PopupParts.Card with { A = 0.9f }, depth: 1);
        PopupParts.Block("Edge", back.Transform, 0f, -26f, 560f, 4f, PopupParts.Edge, depth: 2);
        var text = PopupParts.Child("Text", root.Transform, 0f, 2f).AddComponent<Engine.UI.CanvasUI.CanvasText>();
        (text.FontSize, text.Color, text.Alignment, text.Overflow, text.Depth) = (24f, PopupParts.Ink, TextAlignment.Center, TextOverflow.ResizeFreely, 3);
        root.AddComponent<TipsPanel>().tips = text;

        var fade = root.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Delay, fade.Duration, fade.IgnoreTimeScale, fade.Enabled) = (1f, 0f, TipsManager.GlideSeconds, TipFadeSeconds, true, false);
        root.AddComponent<UITweenerControl>();
        root.AddComponent<DelayHide>().DelayTime = TipsManager.GlideSeconds + TipFadeSeconds;
    }

    /// <summary>A hidden popup: its own panel fading in over a dimmed screen while its card grows.</summary>
    internal static Transform Frame(SceneObject root, float width, float height)
    {
        root.SetActive(false);
        root.AddComponent<Panel>();
        PopupParts.Backdrop(root.Transform);
        var frame = PopupParts.Child("Frame", root.Transform);
        PopupParts.Panel("Card", frame.Transform, width, height);
        WindowTransitions.ScaleAndFadeIn(root, frame);
        return frame.Transform;
    }

    private static Framework.AudioClipInfo Sound(AudioClip clip) => new() { Clip = clip, clipName = clip.Name };
}
