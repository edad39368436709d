namespace Player;

/// <summary>
/// The powerups of the shooting side. Only their kinds live here so far: missions recommend one
/// and the profile stores a pending gift by name; using them in a level comes with the shooting.
/// </summary>
public partial class Powerup
{
    public enum Powerups
    {
        Precision = 0,
        Spotter = 1,
        SlowMo = 2,
        None = 3,
    }
}
