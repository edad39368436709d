using System.Numerics;
using Engine.Core;

/// <summary>The PVP panels grow their lists by cloning the first row; a clone starts where its parent lays it out.</summary>
public static class PVPPanelRows
{
    public static T Clone<T>(T template, Transform? parent) where T : Component
    {
        var copy = EngineObject.Instantiate(template, parent, false);
        ResetLocal(copy.Transform);
        return copy;
    }

    public static void ResetLocal(Transform t)
    {
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }
}
