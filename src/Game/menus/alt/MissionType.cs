/// <summary>The kinds of mission the alternative interface names and draws, each with its own icon.</summary>
public enum MissionType
{
    Main = 0,
    TopSecret = 1,
    Daily = 2,
    Stronghold = 3,
    Wanted = 4,
    Headshot = 5,
    Fugitive = 6,
    Firefight = 7,
    ShootingRange = 8,
}
