using Engine;

/// <summary>
/// The facade's analytics facet. Until the publisher's analytics channel is connected, its stream
/// events go to the game log.
/// </summary>
public sealed class Analystics
{
    public void Init() => Log.Info("Analystics up, events go to the log");

    public void SendStreamEvent(string eventName, string param, bool newUserEvent) =>
        Log.Info($"Stream event {eventName} ({param}) new user {newUserEvent}");

    public void SendStreamEventJson(string eventName, string json, bool newUserEvent) =>
        Log.Info($"Stream event {eventName} {json} new user {newUserEvent}");
}
