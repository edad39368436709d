namespace Engine.Animation;

/// <summary>A state of a layer: the clip it plays, how fast, and where it may go next.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; } = 1f;

    public List<AnimatorTransition> Transitions { get; set; } = [];
}
