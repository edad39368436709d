using Engine.Hosting;

namespace Engine;

/// <summary>The screen (the window on the desktop), for game code.</summary>
public static class Screen
{
    public static int Width => EngineHost.Require().Display.Width;

    public static int Height => EngineHost.Require().Display.Height;

    public static float Dpi => EngineHost.Require().Display.Dpi;
}
