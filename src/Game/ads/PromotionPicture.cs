using Engine;
using Engine.Rendering;
using Engine.UI.Atlases;

/// <summary>Pictures of promoted games: a PNG, downloaded or cached, read into a texture.</summary>
internal static class PromotionPicture
{
    /// <summary>The picture, or null when the bytes are missing or are no readable PNG.</summary>
    public static Texture2D? Read(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 }) return null;
        try
        {
            return Texture2D.FromImage(PngDecoder.Decode(bytes));
        }
        catch (InvalidDataException e)
        {
            Log.Warning("Promotion picture cannot be read: " + e.Message);
            return null;
        }
    }
}
