using System.Numerics;

public partial class Explosion
{
    /// <summary>A person a blast caught, and the way from the blast to them (not normalised).</summary>
    public sealed record KillInfo(Person.Person Person, Vector3 HitDirection);
}
