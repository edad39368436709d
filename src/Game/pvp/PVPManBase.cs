using Engine.Core;

/// <summary>A combatant of a PVP match with its score and shot counters; the match rules come with PVP.</summary>
public class PVPManBase : Component
{
    public int headShotNum;
    public int heartShotNum;

    public float Score { get; private set; }

    public virtual void AddScore(float score) => Score += score;
}
