using Engine.Core;

/// <summary>
/// One of the eight combatants of a PVP match, the player or a bot: its score, the point it
/// stands on (none while dead), whether it is dead, and its kill, death and hit counts.
/// </summary>
public class PVPManBase : Component
{
    public float score;
    public Transform? _curBornTransform;
    public bool dead;
    public int deadNum;
    public int killNum;
    public int headShotNum;
    public int heartShotNum;

    public virtual void TakeDamage(PVPManBase from, KillType type, float dm)
    {
    }

    public virtual void Dead(PVPManBase killer)
    {
        deadNum++;
        killer.killNum++;
    }

    public virtual void AddScore(float value) => score += value;

    public virtual void Relive()
    {
    }

    public virtual void ShowArrow(int type)
    {
    }
}
