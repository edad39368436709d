using System.Numerics;

namespace Player;

public partial class CharacterShooter
{
    /// <summary>Announces a miss landing at <paramref name="point"/>, as a check level or a test stages one.</summary>
    public void NotifyMiss(Vector3 point) => ShotMiss?.Invoke(point);
}
