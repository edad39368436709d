using Engine.Hosting;

namespace Engine;

/// <summary>The running application, for game code.</summary>
public static class Application
{
    /// <summary>Ends the run after the current frame; every component hears the quit first.</summary>
    public static void Quit() => EngineHost.Require().RequestQuit();

    public static bool IsPaused => EngineHost.Require().IsPaused;
}
