/*
 * Forwards creation and removal to EngineObject's static methods. Both Instantiate overloads pass
 * their copy through Adopt, which hangs it under the parent given at construction.
 */
using System.Numerics;
using Engine.Core;

namespace Framework;

/// <summary>Creates through the engine and puts every copy under one parent object.</summary>
public readonly struct AutoParentObjectManager(SceneObject parent) : IEngineObjectManager
{
    private readonly SceneObject _parent = parent;

    public void Destroy(EngineObject? obj, float t) => EngineObject.Destroy(obj, t);

    public void DestroyImmediate(EngineObject? obj, bool allowDestroyingAssets) => EngineObject.DestroyImmediate(obj);

    public EngineObject Instantiate(EngineObject original) => Adopt(EngineObject.Instantiate(original));

    public EngineObject Instantiate(EngineObject original, Vector3 position, Quaternion rotation) =>
        Adopt(EngineObject.Instantiate(original, position, rotation));

    /// <summary>
    /// A component is parented through the scene object that carries it; a copy of another kind is
    /// returned unparented.
    /// </summary>
    private EngineObject Adopt(EngineObject copy)
    {
        var obj = copy switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => null,
        };
        // Keeping the world placement means a position passed to Instantiate still holds under a
        // moved parent.
        obj?.Transform.SetParent(_parent.Transform, worldPositionStays: true);
        return copy;
    }
}
