using Engine.Core;

/// <summary>The PVP match's briefing. Its countdown comes with PVP; the level already hears its start.</summary>
public class PVPBriefing : Component
{
    /// <summary>The countdown ended: the match starts.</summary>
    public event Action? StartMission;

    public void OnCountdownEnded() => StartMission?.Invoke();
}
