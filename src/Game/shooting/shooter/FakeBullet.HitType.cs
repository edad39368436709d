public partial class FakeBullet
{
    /// <summary>What a shot struck, as far as its visible impact goes.</summary>
    public enum HitType
    {
        None = 0,
        Concrete = 1,
        Flesh = 2,
        Glass = 3,
    }
}
