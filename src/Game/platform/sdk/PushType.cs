/// <summary>What an ad position shows.</summary>
public enum PushType
{
    AD = 0,
    Video = 1,
    OrbalWall = 3,
}
