namespace Engine.Animation;

/// <summary>One curve of a clip: a transform value of the part at <see cref="Path"/> ("" for the animated object itself, "Body/LeftArm" for a descendant).</summary>
public sealed class ClipCurve
{
    public string Path { get; set; } = "";

    public ClipProperty Property { get; set; }

    public Curve Curve { get; set; } = new();
}
