public partial class WeaponData
{
    /// <summary>A weapon's parameter set that designer data left unusable.</summary>
    public sealed class WeaponParamsException : Exception
    {
        public WeaponParamsException(string message)
            : base(message)
        {
        }
    }
}
