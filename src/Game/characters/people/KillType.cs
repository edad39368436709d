/// <summary>The zone a shot hit: the player's shot reads it from the collider's marker, characters react by it.</summary>
public enum KillType
{
    Body = 0,
    Head = 1,
    Heart = 2,
}
