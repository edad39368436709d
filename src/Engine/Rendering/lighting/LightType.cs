namespace Engine.Rendering;

public enum LightType
{
    /// <summary>Parallel rays along the light's forward, like the sun.</summary>
    Directional,

    /// <summary>Light from everywhere, added to the scene's ambient colour.</summary>
    Ambient,
}
