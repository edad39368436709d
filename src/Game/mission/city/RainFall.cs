using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Keeps the rain's box of falling streaks around the main camera. The streaks themselves live
/// in the world, so they keep falling past the eye as it turns and moves.
/// </summary>
public sealed class RainFall : Component
{
    /// <summary>Width, height and depth of the box the streaks fall through.</summary>
    public static readonly Vector3 Size = new(28f, 18f, 28f);

    /// <summary>Streaks started per second over the whole box.</summary>
    public const float Rate = 520f;

    protected override void Update()
    {
        if (Camera.Main is { } camera) Transform.Position = camera.Transform.Position - new Vector3(0f, Size.Y / 2f, 0f);
    }
}
