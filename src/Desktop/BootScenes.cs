using Engine.Hosting;
using RenderCheck;

namespace Desktop;

/// <summary>The scenes the desktop build can start in.</summary>
internal static class BootScenes
{
    public static void Register(EngineHost host)
    {
        // The boot scene is empty until the game's start-up lands in it.
        host.Scenes.Register("Main", _ => { });
        // The renderer's check scene, for looking at and timing the drawing (not part of the game).
        RenderCheckScene.Register(host.Scenes);
    }
}
