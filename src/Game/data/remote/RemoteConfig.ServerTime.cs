using System.Globalization;
using Engine;
using RARUDodav;

public partial class RemoteConfig
{
    public const string ServerTimeKey = "datetimes";

    /// <summary>Real seconds between two readings of the server time once it is known.</summary>
    public const double RepublishSeconds = 900;

    private const string NoTime = "NOTIME";

    private bool _downloading;
    private double _downloadTime;
    private bool _hasInternetConnection;
    private DateTime? _serverDateTime;
    private bool _beHasGetServerDataTime;
    private double _startServerDataTimeDelay;
    private float _delayServerTime = 1f;

    /// <summary>Raised at the end of every pass over the server time, also when it is still unknown.</summary>
    public event Action? ServerDateTimeUpdated;

    /// <summary>The server's UTC time, running on with real time since it was read; null before.</summary>
    public DateTime? ServerDateTime =>
        _serverDateTime + TimeSpan.FromSeconds(Time.RealtimeSinceStartupAsDouble - _startServerDataTimeDelay);

    /// <summary>The device reached a network at the last pass.</summary>
    public bool HasInternetConnection => _hasInternetConnection;

    protected override void Update()
    {
        _delayServerTime -= Time.UnscaledDeltaTime;
        if (_downloading) return;
        if (!_beHasGetServerDataTime || Time.RealtimeSinceStartupAsDouble - _downloadTime > RepublishSeconds) Download();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && !_downloading) Download();
    }

    // Reads the server time once per run (again after a text that could not be read) and
    // republishes it; nothing is downloaded despite the name.
    private void Download()
    {
        if (_delayServerTime > 0f) return;
        _downloading = true;
        _downloadTime = Time.RealtimeSinceStartupAsDouble;
        _hasInternetConnection = UCommon.IsHaveInternet();
        if (_hasInternetConnection && (!_beHasGetServerDataTime || _serverDateTime is null))
        {
            _beHasGetServerDataTime = true;
            var text = UServerData.GetServerParamS(ServerTimeKey, NoTime);
            _startServerDataTimeDelay = Time.RealtimeSinceStartupAsDouble;
            Log.Error("时间   " + text);
            // Without the parameter the device's own UTC time stands in for the rest of the run.
            _serverDateTime = text == NoTime ? Time.UtcNow : ParseServerTime(text);
        }
        try
        {
            ServerDateTimeUpdated?.Invoke();
        }
        finally
        {
            // A failing listener must not stop every later pass.
            _downloading = false;
        }
    }

    /// <summary>A time as UTC (a zone in the text is honoured); null, logged, when it cannot be read.</summary>
    internal static DateTime? ParseServerTime(string text)
    {
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time))
            return time;
        Log.Warning($"RemoteConfig: the server time '{text}' cannot be read");
        return null;
    }
}
