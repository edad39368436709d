using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Engine.UI.Atlases;
using Engine.UI.CanvasUI;
using static PopupParts;

namespace GameScreen;

internal static partial class HudLayout
{
    private static void BuildTop(HUD hud, Transform t, bool secondSystem)
    {
        hud._objectContext = Block("ObjectiveBackdrop", t, 0f, 318f, 620f, 64f, new Color(0f, 0f, 0f, 0.45f), depth: 1).SceneObject;
        var objective = Child("Objective", t, 0f, 330f);
        hud._objectiveLabelGroup = objective;
        var objectiveLabel = Text("Label", objective.Transform, 0f, 0f, 24f, secondSystem);
        // A long objective wraps and shrinks to stay on its backdrop.
        (objectiveLabel.Overflow, objectiveLabel.Width, objectiveLabel.Height) = (TextOverflow.ShrinkContent, 600f, 40f);
        if (secondSystem) hud._objectiveLabelText = (CanvasText)objectiveLabel;
        else hud._objectiveLabel = objectiveLabel;

        // Plain slots sit side by side under the objective; merged ones take its place when it is
        // hidden, one centred line each down the backdrop, so a lone one reads as its headline.
        (hud._screenInfo1Group, hud._screenInfo1Caption, hud._screenInfo1Label) = Plain("Info1", t, -120f, 300f);
        (hud._screenInfo2Group, hud._screenInfo2Caption, hud._screenInfo2Label) = Plain("Info2", t, 120f, 300f);
        (hud._screenInfo1Group_M, hud._screenInfo1Caption_M, hud._screenInfo1Label_M) = Merged("Info1Merged", t, 0f, 330f);
        (hud._screenInfo2Group_M, hud._screenInfo2Caption_M, hud._screenInfo2Label_M) = Merged("Info2Merged", t, 0f, 302f);
        hud._limitInfoCaption = Caption("LimitCaption", t, "", 0f, 250f, 18f);
        hud._limitInfoLabel = Caption("LimitValue", t, "", 0f, 226f, 18f);

        // The photo frame: the target's picture, a red corner for a kill, a green one to protect.
        // It stands right of the pause button, whose corner it would otherwise cover.
        var frame = Block("Photo", t, -460f, 230f, 176f, 136f, Ink, depth: 2);
        hud._photoGroup = frame.SceneObject;
        var picture = Child("Picture", frame.Transform);
        TextureWidget photo = secondSystem ? picture.AddComponent<RawImage>() : picture.AddComponent<TextureWidget>();
        (photo.Width, photo.Height, photo.Depth) = (164f, 124f, 3);
        if (secondSystem) hud._photoImage = (RawImage)photo;
        else hud._photo = photo;
        hud._wantedTexture = Corner("WantedMark", frame.Transform, Wanted, "HUDWanted").SceneObject;
        hud._protectTexture = Corner("ProtectMark", frame.Transform, Protect, "HUDProtect").SceneObject;

        hud._bloodyScreen = Block("Blood", t, 0f, 0f, 1280f, 720f, new Color(0.55f, 0f, 0f, 0.45f), depth: 20).SceneObject;
        hud._bloodyScreen.SetActive(false);
        hud._fade = Block("Fade", t, 0f, 0f, 1280f, 720f, new Color(0f, 0f, 0f, 0.6f), depth: 21).SceneObject;
    }

    private static (SceneObject, Label, Label) Plain(string name, Transform t, float x, float y)
    {
        var group = Child(name, t, x, y);
        var caption = Caption("Caption", group.Transform, "", -50f, 0f, 18f);
        var value = Caption("Value", group.Transform, "", 50f, 0f, 20f);
        value.Color = Brass;
        return (group, caption, value);
    }

    private static (SceneObject, Label, Label) Merged(string name, Transform t, float x, float y)
    {
        var group = Child(name, t, x, y);
        // The caption stays hidden: the value label carries caption and value together.
        var caption = Caption("Caption", group.Transform, "", 0f, 0f, 18f);
        caption.SceneObject.SetActive(false);
        var value = Caption("Value", group.Transform, "", 0f, 0f, 20f);
        value.Color = Brass;
        return (group, caption, value);
    }

    private static TextureWidget Corner(string name, Transform frame, Color color, string key)
    {
        var corner = Block(name, frame, 0f, -80f, 176f, 26f, color, depth: 4);
        Localized(Caption("Caption", corner.Transform, "", 0f, 0f, 16f), key).Depth = 5;
        return corner;
    }

    private static void BuildClip(HUD hud, Transform t, bool secondSystem)
    {
        var clip = Child("Clip", t, 220f, -318f);
        var hudClip = clip.AddComponent<HUDClip>();
        hud._ammoClipLabel = hudClip;
        var list = Child("Bullets", clip.Transform).AddComponent<UIList>();
        (list._minSize, list._sizeScale, list._alignment) = (0f, 22f, UIList.Alignment.End);
        hudClip._ammoClip = list;
        BulletIcon(list.Transform);
        var count = Text("Count", clip.Transform, 60f, 0f, 20f, secondSystem);
        if (secondSystem) hudClip.clipNumLabelText = (CanvasText)count;
        else hudClip.clipNumLabel = count;
    }

    // One icon of the clip, copied for each round: a dark back, a lit front and the bullet.
    private static void BulletIcon(Transform list)
    {
        var icon = Child("Round", list);
        Block("Back", icon.Transform, 0f, 0f, 16f, 40f, new Color(0f, 0f, 0f, 0.5f), depth: 1);
        Block("Front", icon.Transform, 0f, 0f, 12f, 36f, new Color(0.3f, 0.3f, 0.32f), depth: 0);
        var art = new PixelImage(10, 34);
        art.FillRoundedRect(0, 0, 10, 12, 5f, Brass);
        art.FillRoundedRect(0, 10, 10, 24, 1f, new Color(0.8f, 0.55f, 0.2f));
        var bullet = Child("Bullet", icon.Transform).AddComponent<TextureWidget>();
        (bullet.MainTexture, bullet.Width, bullet.Height, bullet.Depth) = (art, 10f, 34f, 40);
    }
}
