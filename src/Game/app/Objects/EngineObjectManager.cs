/*
 * Offers one shared object manager whose calls go straight to EngineObject's static methods, for
 * callers that take the interface and need no special handling of copies.
 */
using System.Numerics;
using Engine.Core;

namespace Framework;

public static class EngineObjectManager
{
    /// <summary>Creates and destroys through the engine, with no pooling.</summary>
    public static readonly IEngineObjectManager Default = new DefaultEngineObjectManager();

    /// <summary>
    /// Holds no state, so one instance can serve many callers; Default boxes it once as the
    /// interface.
    /// </summary>
    public readonly struct DefaultEngineObjectManager : IEngineObjectManager
    {
        public void Destroy(EngineObject? obj, float t) => EngineObject.Destroy(obj, t);

        public void DestroyImmediate(EngineObject? obj, bool allowDestroyingAssets) => EngineObject.DestroyImmediate(obj);

        public EngineObject Instantiate(EngineObject original) => EngineObject.Instantiate(original);

        public EngineObject Instantiate(EngineObject original, Vector3 position, Quaternion rotation) =>
            EngineObject.Instantiate(original, position, rotation);
    }
}
