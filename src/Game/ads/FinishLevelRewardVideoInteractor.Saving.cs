/*
 * Carries two of the offer's flags through the save document: Save writes both under their tags,
 * while Load takes back only entries that are booleans, so a missing or mistyped one leaves its
 * flag unchanged.
 */
using Framework;

public partial class FinishLevelRewardVideoInteractor : ISaveable
{
    public enum SaveTag
    {
        SeenVideoLastTime = 0,
        HasEverCompleted = 1,
    }

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section) return;
        if (section[SaveTag.SeenVideoLastTime] is SaveBool seen) seenVideoLastTime = seen.Value;
        if (section[SaveTag.HasEverCompleted] is SaveBool completed) hasEverCompleted = completed.Value;
    }

    public SaveValue Save(SaveDocument document) => new SaveObject
    {
        [SaveTag.SeenVideoLastTime] = seenVideoLastTime,
        [SaveTag.HasEverCompleted] = hasEverCompleted,
    };
}
