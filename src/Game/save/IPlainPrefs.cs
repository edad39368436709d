/// <summary>
/// The engine's plain key-value preferences, as far as the save code needs them. Connected
/// through <see cref="PlainPrefs.Store"/> when the game starts.
/// </summary>
internal interface IPlainPrefs
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue);

    string GetString(string key, string defaultValue);

    void SetString(string key, string value);
}
