/// <summary>A game-data value changed; one instance is reused, its id updated before each dispatch.</summary>
public class UGameDataChanedEvent : UGameEvent
{
    public const string EVENT_TAG = "KivGameDataChanedEvent";

    public int dataId;

    public UGameDataChanedEvent(int dataId)
        : base(EVENT_TAG) => this.dataId = dataId;
}
