using System.Globalization;
using Engine;
using Engine.Core;
using Framework;
using UserSelf;

/// <summary>
/// Remembers when the player first finished the first region's first Spec Ops mission (saved
/// under "CloudSaveReminderScheduler") and offers one reminder to save to the cloud five days later.
/// </summary>
public class CloudSaveReminderScheduler : Component, ISaveable, INotificationScheduler
{
    public const string MessageKey = "CloudSaveReminder";
    public static readonly TimeSpan ReminderDelay = TimeSpan.FromDays(5);

    private DateTime _firstSpecOpsCompletedTime = DateTime.MinValue;
    private RegionList? _regions;

    public enum SaveTag
    {
        FirstSpecOpsCompletedTime,
    }

    /// <summary>Appended to the reminder's message; empty in this build.</summary>
    public static string GunEmoji => "";

    public DateTime FirstSpecOpsCompletedTime => _firstSpecOpsCompletedTime;

    public bool IsFirstSpecOpsTimeNull => _firstSpecOpsCompletedTime < DateTime.MinValue.AddSeconds(1);

    public IEnumerable<SimpleNotification> Notifications()
    {
        if (App.User?.HasReceivedFacebookGems == true || IsFirstSpecOpsTimeNull) return [];
        return [new SimpleNotification(Localization.Get(MessageKey) + " " + GunEmoji, _firstSpecOpsCompletedTime + ReminderDelay)];
    }

    public SaveValue Save(SaveDocument document) =>
        new SaveObject { [SaveTag.FirstSpecOpsCompletedTime] = Utils.Serialize(_firstSpecOpsCompletedTime) };

    public void Load(SaveValue saveValue, SaveDocument document)
    {
        if (saveValue is not SaveObject section || section[SaveTag.FirstSpecOpsCompletedTime] is not SaveString text) return;
        try
        {
            _firstSpecOpsCompletedTime = Utils.ToDateTime(text);
        }
        catch (FormatException)
        {
            // This build only ever writes the round-trip form; anything else keeps the date as it was.
            Log.Warning("CloudSaveReminderScheduler: the saved date cannot be read: " + text.Value);
        }
    }

    protected override void Start()
    {
        _regions = App.User?.Regions;
        if (_regions is not null) _regions.RegionLevelCompleted += OnLevelCompleted;
        Check();
    }

    protected override void OnDestroy()
    {
        if (App.IsValid && _regions is not null) _regions.RegionLevelCompleted -= OnLevelCompleted;
        _regions = null;
    }

    private void OnLevelCompleted(RegionData region, LevelData.Type type, LevelData level) => Check();

    // Any completion may be the one that follows the first Spec Ops mission, so every one looks again.
    private void Check()
    {
        if (!IsFirstSpecOpsTimeNull) return;
        var regions = App.User?.Regions;
        if (regions is not { Count: > 0 } || regions[0].SpecialLevels is not { Count: > 0 } specialLevels) return;
        if (specialLevels[0].IsCompleted) _firstSpecOpsCompletedTime = Engine.Time.Now;
    }
}
