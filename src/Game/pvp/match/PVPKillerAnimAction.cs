using Engine.Animation;
using Engine.Core;

/// <summary>Sits by a bot model's animator and finds its bot the first time the animator enters a state.</summary>
public class PVPKillerAnimAction : Component
{
    public PVPKiller? _mPVPKiller;

    private Animator? _animator;

    protected override void OnEnable()
    {
        _animator = GetComponent<Animator>();
        if (_animator is not null) _animator.StateEntered += OnStateEnter;
    }

    protected override void OnDisable()
    {
        if (_animator is not null) _animator.StateEntered -= OnStateEnter;
    }

    private void OnStateEnter(int layer, AnimatorStateInfo state)
    {
        if (_mPVPKiller is null) _mPVPKiller = Transform.Parent?.SceneObject.GetComponent<PVPKiller>();
    }
}
