public partial class TopEnergyUI
{
    /// <summary>The energy numbers a bar shows, copied from the profile when made.</summary>
    public sealed class Values(UserSelf.Profile profile)
    {
        public float Energy = profile.Energy;
        public float MaxEnergy = profile.MaxEnergy;
        public float PVPEnergy = profile.PVPEnergy;
        public float MaxPVPEnergy = profile.MaxPVPEnergy;
    }
}
