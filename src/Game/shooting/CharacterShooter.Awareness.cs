using System.Numerics;

namespace Player;

// What the characters hear of the player's shots.
public partial class CharacterShooter
{
    /// <summary>A shot hit no live target; the point where it landed.</summary>
    public event Action<Vector3>? ShotMiss;

    public void NotifyMiss(Vector3 point) => ShotMiss?.Invoke(point);
}
