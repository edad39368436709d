namespace Engine.Animation;

/// <summary>Where a layer of an animator is: its state and how far through it.</summary>
public readonly record struct AnimatorStateInfo(string Name, int FullPathHash, int ShortNameHash, float NormalizedTime, float Length, bool Loop)
{
    /// <summary>True for the state's own name or its "Layer.State" path.</summary>
    public bool IsName(string name) => Animator.StringToHash(name) is var hash && (hash == ShortNameHash || hash == FullPathHash);
}
