/// <summary>Anything with a display title in the player's language.</summary>
public interface ITitled
{
    string Title { get; }
}
