public partial class TopBarUI
{
    /// <summary>The numbers a bar shows, copied from the profile when made.</summary>
    public sealed class Values(UserSelf.Profile profile)
    {
        public float Energy = profile.Energy;
        public float MaxEnergy = profile.MaxEnergy;
        public float SoftCurrency = profile.SoftCurrency;
        public float HardCurrency = profile.HardCurrency;
        public float XPLevel = profile.XPLevel;
        public float XP = profile.XP;

        /// <summary>A bar's own copy: bars opened under one lock count on their own numbers afterwards.</summary>
        public Values Copy() => (Values)MemberwiseClone();
    }
}
