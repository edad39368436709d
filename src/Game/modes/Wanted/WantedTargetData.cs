namespace Wanted;

/// <summary>A Wanted target as the mission names it when it falls; its reward and show chance come with the Wanted mode.</summary>
public class WantedTargetData
{
    public string Name { get; set; } = "";
}
