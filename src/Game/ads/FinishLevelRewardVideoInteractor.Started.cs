public partial class FinishLevelRewardVideoInteractor
{
    /// <summary>Missions started this run; the offer's pacing rules that read it come with the offer.</summary>
    public int StartedMissions { get; private set; }

    public void OnStartedMission() => StartedMissions++;
}
