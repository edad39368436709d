using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>
/// A scripted way for the level to kill a character: a falling load, a trap, a collapsing
/// balcony. A designer's action calls <see cref="KillTarget"/> by name with the victim.
/// </summary>
public class KillerOfPerson : Component
{
    /// <summary>
    /// Kills the character on <paramref name="target"/> (its object or one of its components) and
    /// plays its death as a body hit coming from this object.
    /// </summary>
    [ByName]
    public void KillTarget(object target)
    {
        var holder = target switch
        {
            SceneObject obj => obj,
            Component component => component.SceneObject,
            _ => null,
        };
        if (holder?.GetComponent<Person.Person>() is not { } person)
        {
            // Bad level data: say which object it was rather than leave the designer guessing.
            Log.Warning(SceneObject.Name + " was asked to kill " + (holder?.Name ?? "nothing") + ", which is no character.");
            return;
        }
        person.Kill();
        var body = person.BodyHitCollider;
        var point = body?.Bounds.Center ?? person.Transform.Position;
        var direction = person.Transform.Position - Transform.Position;
        if (direction.LengthSquared() > 0f) direction = Vector3.Normalize(direction);
        person.DoFeedBack(point, direction, body?.Transform, KillType.Body);
    }
}
