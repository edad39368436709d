using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>Puts a HUD piece where the main camera sees a point of the world.</summary>
internal static class PVPHudFollow
{
    public static void Follow(Transform piece, Transform target)
    {
        if (Camera.Main is not { } camera || piece.SceneObject.GetComponentInParent<UIRoot>() is not { } root) return;
        var screen = camera.WorldToScreenPoint(target.Position);
        var world = root.ScreenToWorld(new Vector2(screen.X, screen.Y));
        piece.Position = world with { Z = 0f };
    }

    /// <summary>Starts an animated piece over from its first frame.</summary>
    public static void Restart(SceneObject? animated)
    {
        if (!animated.IsAlive() || animated!.GetComponent<Engine.Animation.ClipPlayer>() is not { } player) return;
        player.Stop();
        player.Play();
    }
}
