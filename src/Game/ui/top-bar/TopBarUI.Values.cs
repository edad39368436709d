public partial class TopBarUI
{
    /// <summary>The numbers a bar shows, copied from the profile when made.</summary>
    public sealed class Values(UserSelf.Profile profile)
    {
        private const float PointRate = 5f;
        private const float SoftMinRate = 2000f;
        private const float SoftMaxRate = 500000f;
        private const float HardMaxRate = 5000f;

        public float Energy = profile.Energy;
        public float MaxEnergy = profile.MaxEnergy;
        public float SoftCurrency = profile.SoftCurrency;
        public float HardCurrency = profile.HardCurrency;
        public float XPLevel = profile.XPLevel;
        public float XP = profile.XP;

        /// <summary>A bar's own copy: bars opened under one lock count on their own numbers afterwards.</summary>
        public Values Copy() => (Values)MemberwiseClone();

        /// <summary>
        /// Moves every number one frame of <paramref name="dt"/> seconds towards the profile's, never
        /// past it; the diamonds' slowest pace is the bar's own. True when any number moved.
        /// </summary>
        public bool CountTowards(UserSelf.Profile user, float dt, float hardMinRate)
        {
            var moved = EnergyPoints.Approach(ref Energy, user.Energy, PointRate * dt);
            moved |= EnergyPoints.Approach(ref XPLevel, user.XPLevel, PointRate * dt);
            moved |= EnergyPoints.Approach(ref XP, user.XP, PointRate * dt);
            moved |= EnergyPoints.Approach(ref SoftCurrency, user.SoftCurrency, EnergyPoints.CurrencyRate(SoftCurrency, user.SoftCurrency, SoftMinRate, SoftMaxRate) * dt);
            moved |= EnergyPoints.Approach(ref HardCurrency, user.HardCurrency, EnergyPoints.CurrencyRate(HardCurrency, user.HardCurrency, hardMinRate, HardMaxRate) * dt);
            return moved;
        }
    }
}
