using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;

public static partial class Utils
{
    /// <summary>
    /// The box around the object's renderers, leaving out those on layers in the mask (0 takes
    /// them all). The box grows from the world origin, so it always reaches it, and its centre is
    /// then carried through the object's transform; the viewers that frame a weapon with it are
    /// tuned to exactly this box.
    /// </summary>
    public static Bounds GetBounds(SceneObject obj, int layerMask)
    {
        var bounds = new Bounds(Vector3.Zero, Vector3.Zero);
        if (obj.GetComponent<MeshRenderer>() is { } own) bounds.Encapsulate(own.Bounds);
        foreach (var renderer in obj.GetComponentsInChildren<MeshRenderer>())
        {
            if (ContainsLayer(layerMask, renderer.SceneObject.Layer)) bounds.Encapsulate(renderer.Bounds);
        }
        bounds.Center = obj.Transform.TransformPoint(bounds.Center);
        return bounds;
    }
}
