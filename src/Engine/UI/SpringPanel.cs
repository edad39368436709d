using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Glides a panel's object to a local position, moving the panel's clip region back by the same
/// amount so the visible window stays put while its content moves. The closer it gets the
/// slower it goes; a strength of 999 or more jumps there on the next frame. Runs in real time.
/// </summary>
public class SpringPanel : Component
{
    public const float InstantStrength = 999f;

    public Vector3 Target { get; set; }

    public float Strength { get; set; } = 10f;

    /// <summary>Runs once when the target is reached.</summary>
    public Action? OnFinished { get; set; }

    /// <summary>Gets or adds the spring on <paramref name="obj"/> and starts it towards <paramref name="position"/>.</summary>
    public static SpringPanel Begin(SceneObject obj, Vector3 position, float strength)
    {
        var spring = obj.GetComponent<SpringPanel>() ?? obj.AddComponent<SpringPanel>();
        spring.Target = position;
        spring.Strength = strength;
        spring.OnFinished = null;
        spring.Enabled = true;
        return spring;
    }

    protected override void Update()
    {
        var before = Transform.LocalPosition;
        var factor = Strength >= InstantStrength ? 1f : 1f - MathF.Exp(-Strength * Time.UnscaledDeltaTime);
        var after = Vector3.Lerp(before, Target, factor);
        var arrived = (after - Target).LengthSquared() < 1e-4f;
        if (arrived) after = Target;
        Transform.LocalPosition = after;
        if (GetComponent<Panel>() is { } panel)
        {
            var delta = after - before;
            var scale = Transform.LocalScale;
            panel.ClipOffset -= new Vector2(delta.X / scale.X, delta.Y / scale.Y);
        }
        if (!arrived) return;
        Enabled = false;
        var finished = OnFinished;
        OnFinished = null;
        finished?.Invoke();
    }
}
