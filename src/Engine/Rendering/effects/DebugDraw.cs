using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Lines a developer asks for while working on a scene: every camera draws them over the world
/// until their time is up. They cost nothing once expired and never touch the game's state.
/// </summary>
public static class DebugDraw
{
    /// <summary>A line from <paramref name="start"/> to <paramref name="end"/>, shown for <paramref name="duration"/> real seconds (0: this frame only).</summary>
    public static void Line(Vector3 start, Vector3 end, Maths.Color color, float duration = 0f) =>
        RenderWorld.Current.AddDebugLine(new DebugLine(start, end, color, Time.RealtimeSinceStartupAsDouble + Math.Max(0f, duration)));
}
