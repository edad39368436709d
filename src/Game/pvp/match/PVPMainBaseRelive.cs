/// <summary>One running relive timer: the dead combatant and the seconds until it comes back.</summary>
public sealed class PVPMainBaseRelive
{
    public PVPManBase PvpMan;
    public float ReliveTime;
    public bool start;

    public PVPMainBaseRelive(PVPManBase pvpMan, float reliveTime)
    {
        PvpMan = pvpMan;
        ReliveTime = reliveTime;
        start = true;
    }
}
