namespace Engine.UI.Drawing;

/// <summary>
/// A picture the interface draws from. The backend turns each one into a texture of its own the
/// first time it is drawn and again whenever <see cref="Version"/> changes.
/// </summary>
public interface IUITexture
{
    int Width { get; }

    int Height { get; }

    /// <summary>Grows whenever the pixels change.</summary>
    int Version { get; }

    /// <summary>RGBA bytes, row by row from the top; null when the backend loads the picture itself.</summary>
    byte[]? Pixels { get; }
}
