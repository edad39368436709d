using Engine.Hosting;

namespace Desktop;

/// <summary>The scenes the desktop build can start in.</summary>
internal static class BootScenes
{
    public static void Register(EngineHost host)
    {
        // The boot scene is empty until the game's start-up lands in it.
        host.Scenes.Register("Main", _ => { });
    }
}
