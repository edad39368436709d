using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Framework;

public sealed partial class App
{
    public const string SaveFileName = "savegame";

    /// <summary>The setting that holds the save key: 32 hexadecimal digits.</summary>
    public const string SaveGameKeySetting = "Settings/SaveGameKey";

    /// <summary>The main save file's base path; the only file written.</summary>
    public static string SaveFilePath => Path.Combine(FileSystemFinder.GetFilePath(), SaveFileName);

    public static string InternalFilePath => Path.Combine(FileSystemFinder.InternalDataPath, SaveFileName);

    public static string? ExternalFilePath => FileSystemFinder.ExternalDataPath is { } dir ? Path.Combine(dir, SaveFileName) : null;

    public static string TraditionalFilePath => Path.Combine(Engine.Storage.AppPaths.PersistentDataPath, SaveFileName);

    public static string? NoMountFilePath => FileSystemFinder.NoMountDataPath is { } dir ? Path.Combine(dir, SaveFileName) : null;

    /// <summary>
    /// The default save key, from its setting; null (with an error logged) when the setting is
    /// missing or not 16 bytes. The key only marks the file's header; it encrypts nothing.
    /// </summary>
    public static byte[]? DefaultSaveGameKey
    {
        get
        {
            var text = Resources.Load<TextAsset>(SaveGameKeySetting)?.Text.Trim() ?? "";
            if (text.Length == 32 && text.All(Uri.IsHexDigit)) return Convert.FromHexString(text);
            Log.Error($"The setting {SaveGameKeySetting} must hold 32 hexadecimal digits; games cannot be saved.");
            return null;
        }
    }

    /// <summary>The key saves are written with: the default one without a user id, else the player's own.</summary>
    public static byte[]? SaveGameKey => UserId.Length == 0 ? DefaultSaveGameKey : SaveGameKeyFromUserId(UserId);

    /// <summary>
    /// The player's own 16-byte key: the id's GUID bytes combined with the default key by
    /// exclusive or. An id that is no GUID gives the default key.
    /// </summary>
    public static byte[]? SaveGameKeyFromUserId(string userId)
    {
        var key = DefaultSaveGameKey;
        if (key is null || !Guid.TryParse(userId, out var id)) return key;
        var bytes = id.ToByteArray();
        for (var i = 0; i < bytes.Length; i++) bytes[i] ^= key[i];
        return bytes;
    }

    /// <summary>Saves the whole game now; true when the file was written.</summary>
    public static bool SaveGame()
    {
        if (_forceQuit) return false;
        EquipmentManager.Instance?.Save();
        if (Instance is null)
        {
            Log.Error("Error writing savegame: there is no application object.");
            return false;
        }
        var key = SaveGameKey;
        // Without the key a keyed save could not be read back, so the file on disk is left alone.
        if (key is null) return false;
        return CreateGameSaveDocument().Save(SaveFilePath, key);
    }

    /// <summary>A new document holding every section.</summary>
    public static SaveDocument CreateGameSaveDocument()
    {
        var document = new SaveDocument(0);
        Instance?.Save(document);
        return document;
    }

    /// <summary>
    /// Writes the document as the main save, without a key, and boots again from it through the
    /// reset. Nothing resets when there is no document or the file could not be written.
    /// </summary>
    public static bool SaveAndReset(SaveDocument? document)
    {
        if (document is null)
        {
            Log.Error("Could not load game");
            return false;
        }
        // A reset after a failed write would boot the old save and drop this one unseen.
        if (!document.Save(SaveFilePath)) return false;
        SceneManager.LoadSceneAsync(Resetter.SceneName);
        return true;
    }

    public static SaveObject? DocRoot(SaveDocument? doc) => doc?.Root;

    /// <summary>Hands the game's root and the player's level to the cloud save (which sends nothing in this build).</summary>
    public static void UploadGame(bool solvingConflict)
    {
        var document = CreateGameSaveDocument();
        CloudSave?.Upload(document.Root, Instance?._userProfile?.XPLevel ?? 0, solvingConflict);
    }

    /// <summary>Fills the document's root with every section, in file order.</summary>
    public void Save(SaveDocument document)
    {
        var root = new SaveObject { [SaveTag.CustomPrefs] = CustomPrefs.Save() };
        foreach (var (tag, component) in Saveables())
            root[tag] = component.Save(document);

        root[SaveTag.ABTestsGroups] = _abTests.Save();
        root[SaveTag.UseTouchControl] = _useTouchControls;
        if (BuildInfo is not null) root[SaveTag.BuildNumber] = BuildNumber;
        document.Root = root;
    }

    /// <summary>The saved components in order, built afresh each time; missing ones are left out.</summary>
    private List<(SaveTag Tag, ISaveable Component)> Saveables()
    {
        var list = new (SaveTag, ISaveable?)[]
        {
            (SaveTag.UserProfile, _userProfile),
            (SaveTag.Store, GetComponent<Store>()),
            (SaveTag.Offers, GetComponent<Offers>()),
            (SaveTag.DailyBonus, GetComponent<DailyBonus>()),
            (SaveTag.DailyMission, GetComponent<DailyMission>()),
            (SaveTag.StartupBanners, GetComponent<StartupBannerControl>()),
            (SaveTag.RemoteOffer, GetComponent<RemoteOffer>()),
            (SaveTag.FinishLevelRewardVideoInteractor, GetComponent<FinishLevelRewardVideoInteractor>()),
            (SaveTag.TurnOnNotificationsOfferInteractor, GetComponent<TurnOnNotificationsOfferInteractor>()),
            (SaveTag.TimeLimitedEventInteractor, GetComponent<TimeLimitedEventInteractor>()),
            (SaveTag.CloudSaveReminderScheduler, GetComponent<CloudSaveReminderScheduler>()),
            (SaveTag.WantedPinTutorialInteractor, GetComponent<WantedPinTutorialInteractor>()),
            (SaveTag.HelpsToReachSecondCity, GetComponent<HelpsToReachSecondCity>()),
            (SaveTag.RewardBoostInteractor, GetComponent<RewardBoostInteractor>()),
            (SaveTag.TournamentManager, GetComponent<TournamentManager>()),
            (SaveTag.GooglePlayAutoConnect, GooglePlayAutoConnectSaveable),
        };
        return list.Where(pair => pair.Item2 is not null).Select(pair => (pair.Item1, pair.Item2!)).ToList();
    }
}
