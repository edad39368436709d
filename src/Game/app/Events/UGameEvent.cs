/// <summary>An event on the game-event bus, delivered to the listeners of its tag.</summary>
public class UGameEvent
{
    public string _TAG;

    public UGameEvent(string tag) => _TAG = tag;
}
