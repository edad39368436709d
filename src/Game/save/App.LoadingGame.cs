using Engine;
using Engine.Storage;
using Framework;

public sealed partial class App
{
    /// <summary>
    /// Loads the best of the candidate saves, the one with the highest player level (the main file
    /// wins every tie), or starts a new game when none can be read. True when a save was loaded.
    /// </summary>
    public static bool LoadGame()
    {
        var app = Instance!;
        var main = GetDocumentFromPath(SaveFilePath);
        var candidates = new List<SaveDocument?>();
        // On the desktop the traditional place is the main file's own; it is read once, as the main candidate.
        foreach (var path in new[] { InternalFilePath, ExternalFilePath, TraditionalFilePath, NoMountFilePath })
            if (path is not null && path != SaveFilePath) candidates.Add(GetDocumentFromPath(path));
        candidates.Add(main);

        // The sort is stable: among equal levels the list order stays.
        var documents = candidates.OfType<SaveDocument>().OrderByDescending(d => GetPlayerLevel(d.Root)).ToList();
        Log.Info("LoadGame: non-null docs: " + documents.Count);
        Log.Info("LoadGame: Player Level docs: " + string.Join(", ", documents.Select(d => GetPlayerLevel(d.Root))));

        var best = documents.FirstOrDefault();
        var chosen = LevelOf(main) >= LevelOf(best) ? main : best;
        if (chosen is not null)
        {
            app.Load(chosen.Root, chosen);
            return true;
        }

        var playedBefore = GameFiles.Exists(SaveFilePath + ".bin") || Preferences.HasKey(GameSettings.TotalSessionTimes.Key);
        app.NewGame();
        if (playedBefore) Analytics.SaveGameReset("ReadError");
        return false;
    }

    /// <summary>
    /// The document of a candidate (its backup when the file is missing or unreadable), read with
    /// the save key and then the default key; null when neither gives one. A damaged file is
    /// skipped with an error logged, so start-up goes on with its backup, the next candidate or a
    /// new game; a damaged main file is kept aside before the next save replaces it.
    /// </summary>
    public static SaveDocument? GetDocumentFromPath(string path)
    {
        var file = path + ".bin";
        var document = ReadCandidate(file, out var damaged);
        if (document is null && damaged && GameFiles.Exists(file))
        {
            document = ReadCandidate(file + SaveDocument.BackupExtension, out _);
            // The main file is the one the next save writes over: it is kept as it was.
            if (path == SaveFilePath) SaveDocument.KeepAsideBeforeNextSave(path, file);
        }
        return document;
    }

    /// <summary>The "XPLevel" of the root's profile section; -1 when there is none.</summary>
    public static int GetPlayerLevel(SaveObject? save)
    {
        if (save?[SaveTag.UserProfile] is not SaveObject profile || !profile.Has("XPLevel")) return -1;
        return (int)profile["XPLevel"];
    }

    /// <summary>
    /// Makes the profile and hands every present section to its owner. Each section loads on its
    /// own: one that cannot be read is logged and costs only itself, and the file it came from is
    /// kept aside before the next save writes over it.
    /// </summary>
    public void Load(SaveObject saveObject, SaveDocument document)
    {
        _userProfile = new UserSelf.Profile(UserProfileData, GetComponent<Store>());
        var damaged = document.LostValues;
        if (saveObject[SaveTag.ChristmasInteractor] is { } christmas && GetComponent<TimeLimitedEventInteractor>() is { } events)
            damaged |= !LoadPart(SaveTag.ChristmasInteractor, () => events.Migrate(christmas, document));
        if (saveObject.Has(SaveTag.CustomPrefs))
            damaged |= !LoadPart(SaveTag.CustomPrefs, () => CustomPrefs.Load(saveObject[SaveTag.CustomPrefs]));
        foreach (var (tag, component) in Saveables())
            if (saveObject[tag] is { } section) damaged |= !LoadSection(tag, component, section, document);

        damaged |= !LoadPart(SaveTag.ABTestsGroups, () => _abTests.Load(saveObject));
        damaged |= !LoadPart(SaveTag.UseTouchControl, () =>
        {
            if (saveObject.Has(SaveTag.UseTouchControl)) _useTouchControls = (bool)saveObject[SaveTag.UseTouchControl];
            else if (_abTests.Of(ABTest.TouchControlIphone) is 2 or 4) _useTouchControls = false;
        });

        // A new build refills the energy.
        if (HasBuildNumberChanged) _userProfile.Energy = _userProfile.MaxEnergy;

        // The next save writes what could be read; the file as it was stays beside it.
        if (damaged && document.Source is { } source) SaveDocument.KeepAsideBeforeNextSave(SaveFilePath, source);
    }

    // A profile that fails half-way keeps what it read: falling back to a new game would let the next
    // save overwrite real progress. Any other owner that fails goes back to the state it had before
    // loading, as it would save it, so a half-read section never mixes with fresh values. A section
    // of another kind than its owner writes is not handed over at all, and one that read a damaged
    // date keeps the rest of what it read; both count as damaged, so the file is kept aside.
    private static bool LoadSection(SaveTag tag, ISaveable component, SaveValue section, SaveDocument document)
    {
        SaveValue? fresh = null;
        try
        {
            fresh = component.Save(new SaveDocument());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"The save section {tag} has no fresh state to fall back on: {e.Message}");
        }
        if (fresh is not null && fresh.GetSaveValueType() != section.GetSaveValueType())
        {
            Log.Error($"The save section {tag} is a {section.GetSaveValueType()} instead of a {fresh.GetSaveValueType()} and starts fresh.");
            return false;
        }

        var damagedDates = SaveUtils.DamagedDatesRead;
        if (tag == SaveTag.UserProfile)
        {
            try
            {
                component.Load(section, document);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Error($"The profile could not be read in full and keeps what was read: {e.Message}");
                return false;
            }
        }
        else if (!LoadPart(tag, () => component.Load(section, document)))
        {
            if (fresh is not null) LoadPart(tag, () => component.Load(fresh, new SaveDocument()));
            return false;
        }

        if (SaveUtils.DamagedDatesRead == damagedDates) return true;
        Log.Error($"The save section {tag} holds a damaged date, which reads as its default.");
        return false;
    }

    private static bool LoadPart(SaveTag tag, Action load)
    {
        try
        {
            load();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"The save section {tag} could not be read and starts fresh: {e.Message}");
            return false;
        }
    }

    /// <summary>Makes a fresh profile for a first game.</summary>
    public void NewGame()
    {
        _userProfile = new UserSelf.Profile(UserProfileData, GetComponent<Store>());
        _isFirstSession = true;
        GetComponent<CloudSave>()?.ResetLocalMetadata();
        GetComponent<TournamentManager>()?.FillEnergy();
    }

    private static int LevelOf(SaveDocument? document) => document is null ? -1 : GetPlayerLevel(document.Root);

    private static SaveDocument? ReadCandidate(string file, out bool damaged)
    {
        damaged = false;
        try
        {
            var key = SaveGameKey;
            var document = SaveDocument.LoadFromBinary(file, key);
            var fallbackKey = DefaultSaveGameKey;
            if (document is null && !ReferenceEquals(fallbackKey, key))
                document = SaveDocument.LoadFromBinary(file, fallbackKey);
            return document;
        }
        catch (SaveDataDamagedException e)
        {
            Log.Error($"The save {file} is damaged and is skipped: {e.Message}");
            damaged = true;
            return null;
        }
    }
}
