public partial class DailyMission
{
    /// <summary>The remote settings of the daily mission; the defaults govern while no document is cached.</summary>
    public sealed class DailyMissionConfig
    {
        /// <summary>The loaner weapons by their asset names, one a day in turn.</summary>
        public List<string> Weapons = ["Osprey", "Kestrel", "Harrier"];

        /// <summary>The loaner weapon is offered at the run's discount after the mission.</summary>
        public bool OfferWeaponAfterMission = true;
    }
}
