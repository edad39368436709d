using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using static EventManager;

public sealed partial class MissionLayoutBuilder
{
    /// <summary>The name of the clip a clip-moved person plays.</summary>
    public const string ClipName = "Layout Clip";

    // Where the rope meets a climber: his hands, held at chest height.
    private static readonly Vector3 _ropeGrip = new(0f, 1.4f, 0f);
    private static readonly Color _ropeColor = new(0.62f, 0.5f, 0.3f);

    private void Animate(SceneObject obj, MissionLayout.ClipSettings settings)
    {
        var clip = new AnimationClip(ClipName) { WrapMode = settings.Wrap };
        var keys = settings.Keys.OrderBy(k => k.Time).Select(k => (k.Time, At: Resolve(k.At))).ToList();
        // The clip sets the person's local position; the people's holder sits at the world's origin.
        clip.Curves.Add(new ClipCurve { Property = ClipProperty.PositionX, Curve = Straight(keys.Select(k => (k.Time, k.At.X)).ToList()) });
        clip.Curves.Add(new ClipCurve { Property = ClipProperty.PositionY, Curve = Straight(keys.Select(k => (k.Time, k.At.Y)).ToList()) });
        clip.Curves.Add(new ClipCurve { Property = ClipProperty.PositionZ, Curve = Straight(keys.Select(k => (k.Time, k.At.Z)).ToList()) });
        var player = obj.AddComponent<ClipPlayer>();
        // Held until its trigger: the behaviour plays it.
        (player.PlayAutomatically, player.Clip) = (false, clip);
        // Held where the clip starts until it plays, rather than dropping off a wall meanwhile.
        if (obj.GetComponent<Engine.Physics.Rigidbody>() is { } body) body.IsKinematic = true;
        var animation = obj.AddComponent<Person.Animation>();
        (animation._animationName, animation._wrapMode, animation._playbackSpeed) = (ClipName, settings.Wrap, settings.Speed);
        animation._overrideRotation = settings.FaceTravel;
        animation._triggerEvents = Events(settings.Trigger, EventType.MissionStart);
    }

    // Straight runs from key to key: each key leaves along the next run's slope and arrives along the last one's.
    private static Curve Straight(List<(float Time, float Value)> keys)
    {
        float Slope(int a, int b) => keys[b].Time > keys[a].Time ? (keys[b].Value - keys[a].Value) / (keys[b].Time - keys[a].Time) : 0f;
        return new Curve([.. keys.Select((k, i) => new CurveKey(k.Time, k.Value, i > 0 ? Slope(i - 1, i) : 0f, i + 1 < keys.Count ? Slope(i, i + 1) : 0f))]);
    }

    // The rope is a line a twentieth of a unit deep that the rope's own component stretches to the grip.
    private void HangRope(SceneObject obj, MissionLayout.RopeSettings settings)
    {
        var grip = new SceneObject("Rope Grip");
        grip.Transform.SetParent(obj.Transform, false);
        grip.Transform.LocalPosition = _ropeGrip;
        var rope = Child(obj.Name + " Rope", Resolve(settings.From));
        var line = Primitives.CreateObject(PrimitiveType.Cube, "Line");
        line.Layer = KillCamLayers.Scene;
        line.Transform.SetParent(rope.Transform, false);
        (line.Transform.LocalPosition, line.Transform.LocalScale) = (new Vector3(0f, 0f, 0.025f), new Vector3(0.04f, 0.04f, 0.05f));
        line.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Lit) { Name = "Rope", Color = _ropeColor };
        rope.AddComponent<AbsseillingRope>()._target = grip.Transform;
    }

    // After the behaviours, so the slow-down finds the paths and volleys it eases.
    private static void EaseOnRetry(SceneObject obj, MissionLayout.RetrySettings settings)
    {
        if (settings.HideAfter > 0) obj.AddComponent<HideOnRetry>().RetriesToHide = settings.HideAfter;
        if (settings.SlowDown == 1f) return;
        var ease = obj.AddComponent<DecelerateOnRetry>();
        (ease.Factor, ease.MaxRetries, ease.AdditiveTimeToKillPlayer) = (settings.SlowDown, settings.MaxRetries, settings.AddedKillTime);
    }
}
