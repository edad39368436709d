namespace Engine.Animation;

/// <summary>
/// A state machine of its own; layers animate in order, a later one over an earlier one
/// where both move the same value. Transitions from <see cref="AnyState"/> are tried first, from every state.
/// </summary>
public sealed class AnimatorLayer
{
    public string Name { get; set; } = "Base Layer";

    /// <summary>The state the layer starts in; the first state when empty.</summary>
    public string DefaultState { get; set; } = "";

    public List<AnimatorState> States { get; set; } = [];

    public List<AnimatorTransition> AnyState { get; set; } = [];
}
