namespace Person;

public partial class Killer
{
    public partial class KillAction
    {
        /// <summary>Where a kill lands. Level data stores the numbers.</summary>
        public enum ShotType
        {
            BodyShot = 0,
            HeadShot = 1,
            ShootPlayer = 2,
        }
    }
}
