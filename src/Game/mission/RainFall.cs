/*
 * Start scatters the child drops through the box once; Update then moves the box with the main
 * camera and lowers each drop in local space.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>Keeps the rain's drops falling in a box around the main camera, each starting again at the top.</summary>
public sealed class RainFall : Component
{
    public const int Drops = 160;

    private const float Radius = 14f;
    private const float Height = 18f;
    private const float Speed = 16f;

    protected override void Start()
    {
        var seed = 12345u;
        foreach (var drop in Transform.Children)
            drop.LocalPosition = new Vector3(Next(ref seed) * 2f - 1f, Next(ref seed), Next(ref seed) * 2f - 1f) * new Vector3(Radius, Height, Radius);
    }

    protected override void Update()
    {
        // Lowered by half the height, so the box reaches 9 above and 9 below the camera.
        if (Camera.Main is { } camera) Transform.Position = camera.Transform.Position - new Vector3(0f, Height / 2f, 0f);
        foreach (var drop in Transform.Children)
        {
            var p = drop.LocalPosition;
            p.Y -= Speed * Time.DeltaTime;
            // Adding the height keeps the overshoot: -0.1 becomes 17.9.
            if (p.Y < 0f) p.Y += Height;
            drop.LocalPosition = p;
        }
    }

    private static float Next(ref uint state)
    {
        state = state * 1664525u + 1013904223u;
        // The upper 24 bits over 2^24 give 0 up to, but not including, 1.
        return (state >> 8) / 16777216f;
    }
}
