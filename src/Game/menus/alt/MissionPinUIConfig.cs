using System.Numerics;

namespace Menu;

/// <summary>Where a page of the alternative map puts one mission pin, and which kind of mission it stands for.</summary>
public sealed class MissionPinUIConfig
{
    public MissionType missionType;
    public int repetitionIndex;
    public Vector3 localPostion;
}
