using Engine.Hosting;

namespace Engine;

/// <summary>The running application, for game code.</summary>
public static class Application
{
    /// <summary>Ends the run after the current frame; every component hears the quit first.</summary>
    public static void Quit() => EngineHost.Require().RequestQuit();

    public static bool IsPaused => EngineHost.Require().IsPaused;

    /// <summary>
    /// The run counts as the editor: platform layers pick their editor variants, which answer from
    /// fixed test values instead of the Java side. False in the game; tests or a developer option set it.
    /// </summary>
    public static bool IsEditor
    {
        get => EngineHost.Require().IsEditor;
        set => EngineHost.Require().IsEditor = value;
    }
}
