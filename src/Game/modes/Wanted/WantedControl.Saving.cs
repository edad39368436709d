/*
 * Writes the mode's state into one section and reads it back. Targets are stored by unique id and
 * found again through FindTargetByID, so the cards must be filled in before Load. Each card saves
 * its own targets' progress, and LoadCards hands the elements back by position. Load only restores
 * fields: an investigation that ran out in the meantime is finished by a later Update, once the
 * clock is validated.
 */
using Engine;
using Framework;

namespace Wanted;

public partial class WantedControl : ISaveable
{
    public SaveValue Save(SaveDocument document)
    {
        var section = new SaveObject();
        // MinValue means no investigation was ever started, and the key is left out. SpecifyKind
        // only labels the value as UTC, which it already is, and shifts nothing.
        if (_investigationStartTime > DateTime.MinValue)
            section[SaveTag.InvestigationStartTime] = SaveUtils.SaveDateTime(DateTime.SpecifyKind(_investigationStartTime, DateTimeKind.Utc));
        if (_targetBeingInvestigated is { } investigated) section[SaveTag.TargetBeingInvestigated] = investigated.UniqueId;
        section[SaveTag.InvestigationRunning] = _investigationRunning;
        if (_notifyInvestigation is { } noticed) section[SaveTag.NotifyInvestigation] = noticed.UniqueId;
        section[SaveTag.TutorialDone] = _tutorialDone;
        section[SaveTag.FollowUpDone] = _followUpDone;
        section[SaveTag.TotalInvestigationCount] = _totalInvestigationCount;
        SaveArray eliminated = [.. _notifyEliminated.Select(target => (SaveValue)target.UniqueId)];
        section[SaveTag.NotifyEliminated] = eliminated;
        // The elements carry no card id, so the order of _cards is part of the save format. If two
        // cards swapped places, each would look for its target ids in the other's element.
        SaveArray cards = [.. _cards.Select(card => card.Save(document))];
        section[SaveTag.Cards] = cards;
        return section;
    }

    /// <summary>Reads each key present; an absent key keeps what the mode holds.</summary>
    public void Load(SaveValue value, SaveDocument document)
    {
        // A value of another kind leaves the whole state untouched.
        if (value is not SaveObject section) return;
        if (section.Has(SaveTag.InvestigationStartTime))
            _investigationStartTime = SaveUtils.LoadDateTime(section[SaveTag.InvestigationStartTime], DateTime.MinValue);
        // Cleared before the key is checked, because Save leaves the key out when no target is
        // under investigation. An id that no card holds also ends as null.
        _targetBeingInvestigated = null;
        if (section.Has(SaveTag.TargetBeingInvestigated))
            _targetBeingInvestigated = FindTargetByID((string)section[SaveTag.TargetBeingInvestigated]);
        if (section.Has(SaveTag.InvestigationRunning)) _investigationRunning = (bool)section[SaveTag.InvestigationRunning];
        if (section.Has(SaveTag.TutorialDone)) _tutorialDone = (bool)section[SaveTag.TutorialDone];
        if (section.Has(SaveTag.FollowUpDone)) _followUpDone = (bool)section[SaveTag.FollowUpDone];
        if (section.Has(SaveTag.TotalInvestigationCount)) _totalInvestigationCount = (int)section[SaveTag.TotalInvestigationCount];
        if (section.Has(SaveTag.NotifyInvestigation))
            _notifyInvestigation = FindTargetByID((string)section[SaveTag.NotifyInvestigation]);
        if (section.Has(SaveTag.NotifyEliminated)) LoadEliminations(section[SaveTag.NotifyEliminated]);
        if (section.Has(SaveTag.Cards)) LoadCards(section[SaveTag.Cards], document);
    }

    // A notice for a target no card holds any more is dropped: it could never be seen, and it
    // would keep the map pin's badge up for good.
    private void LoadEliminations(SaveValue? saved)
    {
        // Clearing comes before the type check, so a present key that holds no array still empties
        // the list.
        _notifyEliminated.Clear();
        if (saved is not SaveArray ids) return;
        foreach (var id in ids)
        {
            if (FindTargetByID((string)id) is { } target) _notifyEliminated.Add(target);
            else Log.Warning("Wanted: the saved elimination notice of '" + (string)id + "' matches no target; it is skipped.");
        }
    }

    // Cards added after the save was written have no element: they keep what they hold.
    private void LoadCards(SaveValue? saved, SaveDocument document)
    {
        if (saved is not SaveArray cards) return;
        // The shorter list sets the end: with one card and two saved elements, only the first is
        // read. A null element is skipped.
        for (var i = 0; i < _cards.Count && i < cards.Count; i++)
            if (cards[i] is { } card) _cards[i].Load(card, document);
    }
}
