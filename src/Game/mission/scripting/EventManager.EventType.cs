public partial class EventManager
{
    /// <summary>What happened. Level data stores the numbers, so they never change.</summary>
    public enum EventType
    {
        None = 0,
        MissionStart = 1,
        Fired = 2,
        ShotNoise = 3,
        IsShot = 4,
        Killed = 5,
        WinMission = 6,
        FailMission = 7,
        Custom = 8,
        KillCamEnded = 9,
        HighlightKiller = 10,
        Enable = 11,
    }
}
