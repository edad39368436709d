using System.Numerics;
using Engine.Core;

namespace Framework;

/// <summary>
/// Makes and removes scene objects for code that must not care whether a pool or the engine
/// itself does the work.
/// </summary>
public interface IEngineObjectManager
{
    void Destroy(EngineObject? obj, float t);

    void DestroyImmediate(EngineObject? obj, bool allowDestroyingAssets);

    /// <summary>A copy at the original's position and rotation: a scene object for a scene object, the matching component for a component.</summary>
    EngineObject Instantiate(EngineObject original);

    EngineObject Instantiate(EngineObject original, Vector3 position, Quaternion rotation);
}
