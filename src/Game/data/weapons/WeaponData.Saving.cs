/*
 * Saves and restores the part levels and the video trial state. Levels take part only while the
 * weapon holds a level set, which OnEnable ensures and OnDisable drops.
 */
using Framework;

public partial class WeaponData
{
    private const string WatchVideoKey = "WatchVideo_hasWatchVideo";
    private const string WatchVideoTimesKey = "WatchVideo_hasWatchVideoTimes";

    protected override void SaveTo(SaveObject section, SaveDocument document)
    {
        if (_upgradeLevels is not null) section[SaveTag.UpgradeLevels] = _upgradeLevels.Save(document);
        section[WatchVideoKey] = _hasWatchVideo;
        section[WatchVideoTimesKey] = _hasWatchVideoTimes;
    }

    protected override void LoadFrom(SaveObject section, SaveDocument document)
    {
        // Load clamps to today's step counts and raises no Changed event, so listeners hear
        // nothing of restored levels.
        if (_upgradeLevels is not null && section[SaveTag.UpgradeLevels] is { } levels) _upgradeLevels.Load(levels, document);
        _hasWatchVideo = (bool)section[WatchVideoKey];
        _hasWatchVideoTimes = (int)section[WatchVideoTimesKey];
    }
}
