using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

namespace RandomMission;

/// <summary>
/// The hand that holds the target's photo in front of the view during a generated mission's
/// briefing and pause: a sleeve, a gloved hand and a photo card, which slides up into the view
/// on "Show" and down out of it on "Hide", in real time so it also moves while the game is paused.
/// </summary>
public static class PhotoHandTemplate
{
    public const string Path = "Missions/PhotoHand";

    /// <summary>The name of the card whose renderer shows the photo.</summary>
    public const string CardName = "Photo";

    private const string ShownState = "Shown";
    private const string HiddenState = "Hidden";
    private const float SlideSeconds = 0.35f;

    // Local heights of the hand below the view's centre: in view, and well out of it.
    private const float ShownY = -0.02f;
    private const float HiddenY = -0.42f;

    public static void Register() => Templates.Register(Path, Build);

    private static void Build(SceneObject root)
    {
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(root.Transform, false);
        hand.Transform.LocalPosition = new Vector3(0f, HiddenY, 0f);
        hand.Transform.LocalRotation = Rotation.Euler(0f, 0f, -8f);
        Part(hand, "Sleeve", PrimitiveType.Cube, new Vector3(0.05f, -0.14f, 0.02f), new Vector3(0.07f, 0.16f, 0.06f), new Color(0.16f, 0.2f, 0.17f));
        Part(hand, "Glove", PrimitiveType.Cube, new Vector3(0.04f, -0.045f, 0.005f), new Vector3(0.07f, 0.06f, 0.03f), new Color(0.12f, 0.1f, 0.09f));
        Part(hand, "Thumb", PrimitiveType.Cube, new Vector3(0.005f, -0.02f, -0.004f), new Vector3(0.022f, 0.05f, 0.02f), new Color(0.12f, 0.1f, 0.09f));
        Part(hand, "Frame", PrimitiveType.Cube, new Vector3(0f, 0.045f, 0.012f), new Vector3(0.13f, 0.16f, 0.004f), new Color(0.93f, 0.92f, 0.88f));
        var card = Part(hand, CardName, PrimitiveType.Quad, new Vector3(0f, 0.052f, 0.009f), new Vector3(0.11f, 0.132f, 1f), Color.White);
        card.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Unlit) { Name = "Photo", Color = Color.White };

        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
    }

    private static AnimatorController Controller()
    {
        var layer = new AnimatorLayer { DefaultState = HiddenState };
        layer.States.Add(new AnimatorState { Name = HiddenState, Clip = Slide(HiddenState, HiddenY, HiddenY) });
        layer.States.Add(new AnimatorState { Name = ShownState, Clip = Slide(ShownState, HiddenY, ShownY) });
        layer.States.Add(new AnimatorState { Name = "Hiding", Clip = Slide("Hiding", ShownY, HiddenY) });
        layer.AnyState.Add(new AnimatorTransition { To = ShownState, Conditions = [Trigger(RandomLevelController.ShowTrigger)] });
        layer.AnyState.Add(new AnimatorTransition { To = "Hiding", Conditions = [Trigger(RandomLevelController.HideTrigger)] });
        var controller = new AnimatorController("PhotoHand");
        controller.Parameters.Add(new AnimatorParameter { Name = RandomLevelController.ShowTrigger, Type = AnimatorParameterType.Trigger });
        controller.Parameters.Add(new AnimatorParameter { Name = RandomLevelController.HideTrigger, Type = AnimatorParameterType.Trigger });
        controller.Layers.Add(layer);
        return controller;
    }

    private static AnimatorCondition Trigger(string name) => new() { Parameter = name, Mode = AnimatorConditionMode.If };

    private static AnimationClip Slide(string name, float from, float to)
    {
        var clip = new AnimationClip(name) { Length = SlideSeconds, WrapMode = WrapMode.ClampForever };
        clip.Curves.Add(new ClipCurve { Path = "Hand", Property = ClipProperty.PositionY, Curve = new Curve(new CurveKey(0f, from), new CurveKey(SlideSeconds, to)) });
        return clip;
    }

    private static SceneObject Part(SceneObject parent, string name, PrimitiveType type, Vector3 position, Vector3 size, Color color)
    {
        var part = Primitives.CreateObject(type, name);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        part.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = name, Color = color };
        return part;
    }
}
