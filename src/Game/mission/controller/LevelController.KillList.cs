using Engine.Animation;
using Engine.Core;

// The head and heart kills of the last shot and their x-ray copies.
public partial class LevelController
{
    private readonly List<KillPersonInfo> _killPersonInfoList = [];
    private bool _isShowKillModelChange;

    /// <summary>The head and heart kills of the last shot, in hit order.</summary>
    public IReadOnlyList<KillPersonInfo> KillPersonInfoList => _killPersonInfoList;

    public void ClearKillList() => _killPersonInfoList.Clear();

    public void AddToKillList(global::Player.Weapon.HitInfo info) =>
        _killPersonInfoList.Add(new KillPersonInfo { _hitInfo = info, targetAnimator = info.person?.ModelAnimator });

    /// <summary>Stands an x-ray skeleton in every victim of the last shot, playing where the victim is.</summary>
    public void ShowKIllModel()
    {
        if (!App.KillEffectEnabled) return;
        foreach (var info in _killPersonInfoList)
        {
            if (info._hitInfo?.person is not { } person || Templates.Get(SkeletonTemplate.Path) is not { } template) continue;
            var copy = Instantiate(template);
            info.killModel = copy.GetComponent<KillModel>();
            if (person.ModelInstance is { } model)
            {
                copy.Transform.Position = model.Transform.Position;
                copy.Transform.Rotation = model.Transform.Rotation;
                copy.Transform.SetParent(person.Transform, true);
                copy.Transform.LocalScale = model.Transform.LocalScale;
            }
            else copy.Transform.SetParent(person.Transform, false);
            info.killModel?.Hide();
            var animator = copy.AddComponent<Animator>();
            info.killAnimator = animator;
            if (info.targetAnimator is { } victim) Mirror(victim, animator);
        }
    }

    // The copy starts where the victim is, parameter for parameter and state for state.
    private static void Mirror(Animator victim, Animator copy)
    {
        if (victim.Controller is { } controller) copy.Controller = AnimatorController.Load(controller.Name);
        foreach (var parameter in victim.Parameters)
        {
            switch (parameter.Type)
            {
                case AnimatorParameterType.Float: copy.SetFloat(parameter.Name, victim.GetFloat(parameter.Name)); break;
                case AnimatorParameterType.Int: copy.SetInteger(parameter.Name, victim.GetInteger(parameter.Name)); break;
                case AnimatorParameterType.Bool: copy.SetBool(parameter.Name, victim.GetBool(parameter.Name)); break;
                case AnimatorParameterType.Trigger: victim.ResetTrigger(parameter.Name); break;
            }
        }
        for (var layer = 0; layer < victim.LayerCount; layer++)
        {
            var state = victim.GetCurrentStateInfo(layer);
            copy.Play(state.FullPathHash, layer, state.NormalizedTime);
        }
        copy.Speed = victim.Speed;
    }

    /// <summary>The victims with an x-ray copy dissolve from their wounds as the bullet arrives.</summary>
    public void StartDissolve()
    {
        foreach (var info in _killPersonInfoList)
        {
            if (info.killModel is null || info._hitInfo is not { } hit) continue;
            if (hit.person?.Model is { } model && hit.collider is { } collider) model.ChangeMaterial(collider.Transform, hit.localPoint);
        }
    }

    /// <summary>The last victim dissolves from the given point, once.</summary>
    public void StartKillModelChange(Transform target, System.Numerics.Vector3 hitPoint)
    {
        if (_isShowKillModelChange || lastHitPerson?.Model is not { } model) return;
        model.ChangeMaterial(target, hitPoint);
        _isShowKillModelChange = true;
    }
}
