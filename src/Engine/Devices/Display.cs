namespace Engine.Devices;

/// <summary>The size of the screen (the window on the desktop) in pixels, kept by the backend.</summary>
public sealed class Display
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public float Dpi { get; set; } = 96f;

    public float AspectRatio => Height == 0 ? 1f : (float)Width / Height;
}
