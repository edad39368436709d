using Engine.Physics;
using Engine.Rendering;

namespace Player;

public partial class CharacterShooter
{
    private const float AimCheckDistance = 500f;

    /// <summary>The range finder: the distance straight ahead, for bullet drop; -1 when nothing is there.</summary>
    public void ComputeDistance()
    {
        if (_cameraMovement is null || SightControl is not { } sight) return;
        var view = _cameraMovement.Transform;
        sight.CurrentDistance = Physics.Raycast(view.Position, view.Forward, out var hit, AimCheckDistance, _distanceMask) ? hit.Distance : -1f;
    }

    /// <summary>
    /// What lies under the sight point: a live person or a standing level object, else none. The
    /// sight asks every frame, so the ray is cast once and the answer kept until the late update.
    /// </summary>
    public Weapon.HitInfo? CheckHitTarget()
    {
        if (_checkedThisFrame) return _checkHitOutput;
        _checkedThisFrame = true;
        _checkHitOutput = null;
        if (!Physics.Raycast(SightRay(), out var hit, AimCheckDistance, _shootMask, hitTriggers: true)) return null;
        var record = new Weapon.HitInfo { collider = hit.Collider, point = hit.Point, normal = hit.Normal };
        var obj = hit.Collider.SceneObject;
        if (obj.GetComponentInParent<Person.Person>() is { IsAlive: true } person && person.SceneObject.ActiveInHierarchy)
        {
            record.person = person;
            _checkHitOutput = record;
        }
        else if (obj.GetComponentInParent<Hitable>() is { Destroyed: false } hitable && hitable.SceneObject.ActiveInHierarchy)
        {
            record.hitable = hitable;
            _checkHitOutput = record;
        }
        return _checkHitOutput;
    }
}
