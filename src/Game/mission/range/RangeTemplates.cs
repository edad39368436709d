/*
 * Registers a builder that assembles the target from primitives and gives it an animator made in
 * code. Post and foot hang on the root and stay still, while board and hit zones hang on the
 * hinge, which the clips rotate. Entering the raise state makes RangeTargetIn open the target to
 * hits; a shot on a zone then reaches RangeTarget through RangeHitZone, and the trigger it sets
 * starts the fall.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The shooting range's pop-up target: a silhouette board on a hinge at the foot of a post. It
/// swings up from flat as it appears and takes hits from then on, in three zones (head, chest,
/// legs); the "Hit" trigger knocks it back down.
/// </summary>
public static class RangeTemplates
{
    public const string Target = "Prefab/RangeTarget";
    /// <summary>
    /// Names both the animator state and the one RangeTargetIn waits for; if the two differed, the
    /// target would not start taking hits.
    /// </summary>
    public const string RaiseState = "Raise";
    public const string FallState = "Fall";

    private const float RaiseTime = 0.45f;
    /// <summary>
    /// Shorter than RangeTarget's default feedback time of 0.5, so the board lies flat for about
    /// 0.2 seconds before it is hidden.
    /// </summary>
    private const float FallTime = 0.3f;

    // A hinged board lies flat a quarter turn back from the player.
    private const float FlatAngle = 90f;

    private static readonly Color _post = new(0.36f, 0.3f, 0.24f);
    private static readonly Color _board = new(0.93f, 0.9f, 0.82f);
    private static readonly Color _silhouette = new(0.16f, 0.17f, 0.2f);
    private static readonly Color _headRing = new(0.85f, 0.16f, 0.12f);

    public static void Register() => Templates.Register(Target, Build);

    private static void Build(SceneObject root)
    {
        Part(root, "Post", PrimitiveType.Cube, new Vector3(0f, 0.35f, 0.08f), new Vector3(0.12f, 0.7f, 0.12f), _post);
        Part(root, "Foot", PrimitiveType.Cube, new Vector3(0f, 0.04f, 0.08f), new Vector3(0.9f, 0.08f, 0.4f), _post);
        // The clip curves find this object by its name, so renaming it means changing the path in
        // Swing too.
        var hinge = new SceneObject("Hinge");
        hinge.Transform.SetParent(root.Transform, false);
        hinge.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        Part(hinge, "Board", PrimitiveType.Cube, new Vector3(0f, 1f, 0f), new Vector3(1f, 1.9f, 0.05f), _board);
        // Zones stand slightly proud of the board and do not overlap: the head spans 1.42 to 1.82
        // above the hinge, the chest 0.76 to 1.40 and the legs 0.15 to 0.75.
        Zone(hinge, "Head", nameof(RangeTarget.OnHeadHit), new Vector3(0f, 1.62f, -0.04f), new Vector3(0.36f, 0.4f, 0.04f), _headRing);
        Zone(hinge, "Chest", nameof(RangeTarget.OnBodyHitHigh), new Vector3(0f, 1.08f, -0.04f), new Vector3(0.66f, 0.64f, 0.04f), _silhouette);
        Zone(hinge, "Legs", nameof(RangeTarget.OnBodyHitLow), new Vector3(0f, 0.45f, -0.04f), new Vector3(0.5f, 0.6f, 0.04f), _silhouette);

        // Added before RangeTargetIn, whose Awake looks the animator up to subscribe to its state
        // changes.
        root.AddComponent<Animator>().Controller = Controller();
        root.AddComponent<RangeTarget>();
        root.AddComponent<RangeTargetIn>()._stateName = RaiseState;
    }

    private static AnimatorController Controller()
    {
        var raise = new AnimationClip(RaiseState) { Length = RaiseTime, WrapMode = WrapMode.ClampForever };
        raise.Curves.Add(Swing(FlatAngle, 0f, RaiseTime));
        var fall = new AnimationClip(FallState) { Length = FallTime, WrapMode = WrapMode.ClampForever };
        fall.Curves.Add(Swing(0f, FlatAngle, FallTime));
        var layer = new AnimatorLayer { DefaultState = RaiseState };
        layer.States.Add(new AnimatorState { Name = RaiseState, Clip = raise });
        layer.States.Add(new AnimatorState { Name = FallState, Clip = fall });
        // Leaves from any state, because hits count from the moment the raise state is entered,
        // while the board may still be swinging up.
        layer.AnyState.Add(new AnimatorTransition { To = FallState, Conditions = [new AnimatorCondition { Parameter = RangeTarget.HitTrigger, Mode = AnimatorConditionMode.If }] });
        var controller = new AnimatorController("RangeTarget");
        controller.Parameters.Add(new AnimatorParameter { Name = RangeTarget.HitTrigger, Type = AnimatorParameterType.Trigger });
        controller.Layers.Add(layer);
        return controller;
    }

    /// <summary>
    /// Turns the hinge about X between two keys; length must match the clip's own, as in the raise
    /// from 90 to 0 over 0.45 seconds.
    /// </summary>
    private static ClipCurve Swing(float from, float to, float length) => new()
    {
        Path = "Hinge",
        Property = ClipProperty.RotationX,
        Curve = new Curve(new CurveKey(0f, from), new CurveKey(length, to)),
    };

    // A painted panel on the board's face whose collider takes the shots meant for that zone.
    private static void Zone(SceneObject hinge, string name, string entryPoint, Vector3 position, Vector3 size, Color color)
    {
        var zone = Part(hinge, name, PrimitiveType.Cube, position, size, color);
        zone.AddComponent<BoxCollider>();
        zone.AddComponent<RangeHitZone>()._entryPoint = entryPoint;
    }

    private static SceneObject Part(SceneObject parent, string name, PrimitiveType type, Vector3 position, Vector3 size, Color color)
    {
        var part = Primitives.CreateObject(type, name);
        part.Transform.SetParent(parent.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        // Each part gets its own material, so recolouring one leaves the others alone.
        part.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = name, Color = color };
        return part;
    }
}
