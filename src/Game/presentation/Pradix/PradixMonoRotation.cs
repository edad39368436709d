using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Maths;

/// <summary>Turns its object steadily, degrees per second about each axis, from the angles it woke with.</summary>
public class PradixMonoRotation : Component
{
    public Transform? trans;
    public Vector3 rotSpeed;
    public Vector3 rotCurr;

    protected override void Awake()
    {
        trans = Transform;
        rotCurr = Transform.LocalEulerAngles;
    }

    protected override void Update()
    {
        rotCurr += rotSpeed * Time.DeltaTime;
        Transform.LocalRotation = Rotation.Euler(rotCurr);
    }

    /// <summary>Puts the object at these angles and turns on from them.</summary>
    public void Rest(Vector3 eulerAngles)
    {
        rotCurr = eulerAngles;
        Transform.LocalRotation = Rotation.Euler(eulerAngles);
    }

    public void Rest(Quaternion rotation)
    {
        Transform.LocalRotation = rotation;
        rotCurr = Rotation.ToEuler(rotation);
    }
}
