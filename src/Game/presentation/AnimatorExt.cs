using Engine.Animation;

/// <summary>Helpers over animators that tolerate a missing animator, name or controller.</summary>
public static class AnimatorExt
{
    /// <summary>The length in seconds of the first clip of that name in the animator's controller; 0 when anything is missing.</summary>
    public static float GetClipLength(Animator? animator, string? name) =>
        animator is null || string.IsNullOrEmpty(name) ? 0f : animator.GetClipLength(name);
}
