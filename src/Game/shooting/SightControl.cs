using System.Numerics;
using Engine.Core;

namespace Player;

/// <summary>
/// The scope marks on the scope overlay. So far the aiming camera shows and hides its object and
/// the shooter reads and writes what the marks will use: the shot's offset (none yet), the range
/// finder's distance and the wind-and-distance highlight. The marks, wind and drift come with the
/// scope marks.
/// </summary>
public class SightControl : Component
{
    /// <summary>The range finder's last distance, or -1 when it found nothing.</summary>
    public float CurrentDistance { get; set; } = -1f;

    /// <summary>A miss taught the player about wind and drop: the marks stand out.</summary>
    public bool WindDistanceHighlighted { get; private set; }

    /// <summary>The pixels the shot lands off the screen centre for wind and bullet drop.</summary>
    public Vector2 GetShootOffset() => Vector2.Zero;

    public void HighlightWindDistance() => WindDistanceHighlighted = true;
}
