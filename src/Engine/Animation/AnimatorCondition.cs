namespace Engine.Animation;

/// <summary>One test of a parameter; a transition needs all of its tests to pass.</summary>
public sealed class AnimatorCondition
{
    public string Parameter { get; set; } = "";

    public AnimatorConditionMode Mode { get; set; }

    public float Threshold { get; set; }
}
