using Engine.Animation;
using Engine.Core;

/// <summary>
/// Marks the state of a range target's animator from which the target can be hit: when that
/// state is entered, the target of the animated object starts taking hits.
/// </summary>
public class RangeTargetIn : Component
{
    /// <summary>The raise state, by its name or its "Layer.State" path.</summary>
    public string _stateName = "Raise";

    private Animator? _animator;

    protected override void Awake()
    {
        _animator = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        if (_animator is not null) _animator.StateEntered += OnStateEntered;
    }

    protected override void OnDestroy()
    {
        if (_animator is not null) _animator.StateEntered -= OnStateEntered;
    }

    private void OnStateEntered(int layer, AnimatorStateInfo state)
    {
        if (state.IsName(_stateName) && GetComponentInParent<RangeTarget>() is { } target) target.isCanHit = true;
    }
}
