using Engine;
using Framework;

public partial class TimeLimitedEventInteractor
{
    /// <summary>One entry per event, keyed by its id; two events with one id share the later one's entry.</summary>
    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject();
        foreach (var data in _events) section[data.EventId] = data.Save(document);
        return section;
    }

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        foreach (var data in _events)
            if (section.Has(data.EventId)) data.Load(section[data.EventId]!, document);
    }

    /// <summary>
    /// Takes in the old single-event section as the "Christmas" event's state. It is read before
    /// the current section, which then wins; the old section is never written again.
    /// </summary>
    public void Migrate(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        if (GetEvent("Christmas") is { } christmas) christmas.Load(section, document);
        else Log.Warning("TimeLimitedEvent: an old event section was found but there is no Christmas event to take it; it is skipped.");
    }
}
