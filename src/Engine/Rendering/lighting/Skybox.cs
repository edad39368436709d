using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A camera's own sky: while enabled, a camera on the same object that clears to the sky draws
/// this material behind everything instead of the scene's (<see cref="RenderSettings.Skybox"/>).
/// </summary>
public sealed class Skybox : Component
{
    public Material? Material;
}
