/// <summary>Where the game's analytics events would go: a client session and its events.</summary>
public interface IAnalyticsLogger
{
    void EndSession();

    void EndTimedEvent(string eventId);

    void LogEvent(string eventId, bool timed);

    void LogEvent(string eventId, IDictionary<string, object?> parameters, bool timed);

    void PauseSession();

    void PurchaseItemWithValue(string itemId, string value, string currencyCode);

    void ResumeSession();

    void SetUserAttributes(IDictionary<string, object?> attributes);

    void StartSession(string apiKey, bool isFirstSession);

    bool IsSmart { get; }
}
