using Engine.Core;

namespace RandomMission;

/// <summary>
/// A possible place of a generated mission: a designer's marker with a position, a facing and a
/// kind. Its manager chooses some of its spots, and each chosen spot places something there.
/// </summary>
public abstract class Spot : Component
{
    public Transform? _head;

    public Transform? Head => _head;

    /// <summary>Places what this kind of spot holds; returns the object placed.</summary>
    public abstract SceneObject? Place();

    /// <summary>Whether the spot may be chosen.</summary>
    public abstract bool IsPlaceAble();
}
