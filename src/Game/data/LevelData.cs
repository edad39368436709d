/// <summary>A playable level. For now only its id and whether it is completed; missions come with the level records.</summary>
public class LevelData
{
    public LevelData(string uniqueId) => UniqueId = uniqueId;

    public string UniqueId { get; }

    public bool IsCompleted { get; set; }
}
