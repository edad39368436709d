using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Samples;

/// <summary>Where the render check looks from, and where the scope picture goes on screen.</summary>
public static class CheckViews
{
    public const float FieldOfView = 60f;
    public const float Near = 0.3f;
    public const float Far = 1000f;
    public const int ScopeResolution = 512;
    public const float ScopeSpan = 6f;
    public const string Caption = "Render check · 渲染检查";

    public static readonly Vector3 MainPosition = new(0, 35, -110);

    public static readonly Vector3 MainTarget = CityLayout.CityCentre + new Vector3(0, 5, 0);

    /// <summary>The point the scope follows on a figure.</summary>
    public static Vector3 ScopeTarget(CityLayout.Figure figure, float time) => figure.PositionAt(time) + new Vector3(0, 1.2f, 0);

    /// <summary>A field of view that shows <see cref="ScopeSpan"/> metres across at that distance.</summary>
    public static float ScopeFieldOfView(float distance) => 2f * MathF.Atan(ScopeSpan / 2f / distance) * 180f / MathF.PI;

    /// <summary>The scope's square on screen, right of the centre, in pixels from the bottom left.</summary>
    public static Rect ScopeRect(int screenWidth, int screenHeight)
    {
        var size = screenHeight * 0.5f;
        return new Rect(screenWidth - size - screenHeight * 0.08f, (screenHeight - size) / 2f, size, size);
    }

    /// <summary>Opaque inside a circle with a soft rim, clear outside: the scope's lens.</summary>
    public static Texture2D LensMask(int size = 256)
    {
        var mask = new Texture2D(size, size) { WrapMode = TextureWrapMode.Clamp, Name = "Lens mask" };
        var pixels = new Color[size * size];
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / centre;
                pixels[y * size + x] = new Color(1, 1, 1, Math.Clamp((1f - d) * 40f, 0f, 1f));
            }
        }
        mask.SetPixels(pixels);
        mask.Apply();
        return mask;
    }
}
