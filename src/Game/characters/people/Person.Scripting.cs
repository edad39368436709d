using Engine.Core;

namespace Person;

// Operations the level's scripted steps call by name; the names are part of the level data.
public partial class Person
{
    [ByName]
    public void LookAtTarget(object target)
    {
        if (target is SceneObject obj && obj.IsAlive()) Transform.LookAt(obj.Transform.Position with { Y = Transform.Position.Y });
    }

    [ByName]
    public void SetRiding(bool riding)
    {
        if (Body is not { } body) return;
        body.IsKinematic = riding;
        if (!riding) body.UseGravity = true;
    }

    [ByName]
    public void SetGravity(bool gravity)
    {
        if (Body is { } body) body.UseGravity = gravity;
    }

    [ByName]
    public void PlayAnimation(string trigger) => _animator?.SetTrigger(trigger);

    [ByName]
    public void StopShootFx() => _model?.EndShoot();
}
