using System.Globalization;
using Engine.Content;
using Engine.Core;
using Engine.Storage;
using Framework;

/// <summary>
/// The bookkeeping for keeping the player's save in step with a cloud profile: the local and the
/// fetched version stamps and the rule that compares them. This build talks to no service: a new
/// game resets the local stamp, the upload sends nothing, and the rest waits for the service.
/// </summary>
public class CloudSave : Component
{
    public const string MadeProgressKey = "CloudSave_MadeProgress";
    public const string IsConnectedKey = "CloudSave_IsConnected";
    public const string DeviceIdKey = "CloudSave_DeviceId";
    public const string CurrentHeadKey = "CloudSave_CurrentHead";
    public const string CurrentVersionKey = "CloudSave_CurrentVersion";
    public const string AccountIdKey = "CloudSave_AccountId";
    public const string keyMarkThisAsActive = "CloudSave_MarkThisAsActive";
    public const string ReleaseUrlSetting = "Settings/UserDataServiceUrl";
    public const string StagingUrlSetting = "Settings/UserDataStagingUrl";

    /// <summary>What a build without version information counts as: newer than any cloud profile.</summary>
    public const string UnknownAppVersion = "999.999";

    private bool _madeProgress;
    private bool _isConnected;
    private CloudSaveProfileMetadata? _localMetadata;
    private CloudSaveProfileMetadata? _fetchedMetadata;
    private CloudSaveProfileInfo? _fetchedInfo;
    private bool? _markThisAsActive;

    /// <summary>Never raised: there is no social-network login in this build.</summary>
#pragma warning disable CS0067
    public event Action<string>? OnConnectedToFacebook;
#pragma warning restore CS0067

    /// <summary>The user-data service: the release address in release builds, else the staging one; empty when not set.</summary>
    public static string UserDataApiUrl =>
        Resources.Load<TextAsset>(IsDebugGetter.IsRelease ? ReleaseUrlSetting : StagingUrlSetting)?.Text.Trim() ?? "";

    public bool IsFetching { get; private set; }

    public bool HasEverFetched { get; private set; }

    /// <summary>This device's and the cloud profile's ids: none until an account is connected, which this build never does.</summary>
    public string? DeviceId { get; }

    public string? ProfileId { get; }

    /// <summary>The menu-flow director, set while it exists; nothing reads it in this build.</summary>
    public Menu.TutorialPopups? TutorialPopups { get; set; }

    public bool IsConnected => _isConnected;

    /// <summary>True while the local stamp is the fresh-install version 0 (or there is none yet).</summary>
    public bool IsFreshInstall => (_localMetadata?.Version ?? 0) == 0;

    public CloudSaveProfileMetadata? LocalMetadata => _localMetadata;

    public static string AppVersion => App.BuildInfo?.AppVersion ?? UnknownAppVersion;

    /// <summary>Whether this profile is to be marked the account's active one; kept in the preferences.</summary>
    public bool ShouldMarkThisAsActive
    {
        get => _markThisAsActive ??= Utils.PlayerPrefsGetBool(keyMarkThisAsActive, false);
        set
        {
            _markThisAsActive = value;
            Utils.PlayerPrefsSetBool(keyMarkThisAsActive, value);
        }
    }

    /// <summary>The service's route of one profile.</summary>
    public static string ProfileRoute(string profileId) => "acc/" + profileId + "/profiles/" + profileId;

    /// <summary>The service's route of an account's profiles.</summary>
    public static string AccountProfilesRoute(string facebookId) => "acc/" + facebookId + "/profiles";

    /// <summary>Forgets which cloud version this device last matched and starts a fresh stamp.</summary>
    public void ResetLocalMetadata()
    {
        Preferences.DeleteKey(CurrentHeadKey);
        Preferences.DeleteKey(CurrentVersionKey);
        _localMetadata = new CloudSaveProfileMetadata(DeviceId);
    }

    /// <summary>Sends nothing: there is no cloud service in this build.</summary>
    public void Upload(SaveObject saveObject, int playerLevel, bool solvingConflict)
    {
    }

    /// <summary>Back to a fresh, disconnected stamp, stored as such.</summary>
    public void Reset()
    {
        _localMetadata = new CloudSaveProfileMetadata(DeviceId);
        _fetchedMetadata = new CloudSaveProfileMetadata(DeviceId);
        _fetchedInfo = CloudSaveProfileInfo.Empty;
        _madeProgress = false;
        _isConnected = false;
        HasEverFetched = true;
        Utils.PlayerPrefsSetBool(IsConnectedKey + "_" + ProfileId, _isConnected);
        Preferences.SetString(CurrentHeadKey, _localMetadata.Head ?? "");
        Preferences.SetInt(CurrentVersionKey, _localMetadata.Version);
        Utils.PlayerPrefsSetBool(MadeProgressKey, _madeProgress);
    }

    /// <summary>Marks a fetch as started; the fetch itself needs the service.</summary>
    public void Fetch() => IsFetching = true;

    /// <summary>How the last fetched cloud state compares with this device's.</summary>
    public CloudSaveFetchResult FetchResult() =>
        Classify(_fetchedMetadata, _fetchedInfo, _localMetadata, DeviceId, _madeProgress, AppVersion);

    /// <summary>
    /// The comparison rule: a state this device wrote, or one no newer than the local stamp, is
    /// ours (ahead when the player progressed since); a newer one from another device can be taken
    /// over, or conflicts when the player progressed here too.
    /// </summary>
    public static CloudSaveFetchResult Classify(CloudSaveProfileMetadata? fetched, CloudSaveProfileInfo? fetchedInfo,
        CloudSaveProfileMetadata? local, string? deviceId, bool madeProgress, string appVersion)
    {
        if (fetched is null) return new CloudSaveFetchResult(CloudSaveFetchResult.CloudSaveFetchResultType.Offline, false);
        var isAppUpToDate = CompareVersions(appVersion, fetched.AppVersion ?? CloudSaveProfileMetadata.NoAppVersion) >= 0;
        if (fetched.Head == deviceId || (local?.Version ?? 0) >= fetched.Version)
        {
            return new CloudSaveFetchResult(
                madeProgress ? CloudSaveFetchResult.CloudSaveFetchResultType.Ahead : CloudSaveFetchResult.CloudSaveFetchResultType.UpToDate,
                isAppUpToDate);
        }
        return new CloudSaveFetchResult(
            madeProgress ? CloudSaveFetchResult.CloudSaveFetchResultType.Conflict : CloudSaveFetchResult.CloudSaveFetchResultType.CanFastForward,
            isAppUpToDate, fetchedInfo);
    }

    // Dotted numbers compared part by part; a missing or unreadable part counts as 0.
    private static int CompareVersions(string a, string b)
    {
        var left = a.Split('.');
        var right = b.Split('.');
        for (var i = 0; i < Math.Max(left.Length, right.Length); i++)
        {
            var x = i < left.Length && int.TryParse(left[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : 0;
            var y = i < right.Length && int.TryParse(right[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var r) ? r : 0;
            if (x != y) return x.CompareTo(y);
        }
        return 0;
    }
}
