using Engine.Storage;

/// <summary>A whole-number setting: its save key, where it is kept, and its value when never set.</summary>
internal sealed record IntSetting(string Key, SettingStore Store, int Default)
{
    /// <summary>The default read as a switch: 1 is on.</summary>
    public bool DefaultOn => Default == 1;

    public int Read() => Read(Default);

    /// <summary>The stored value, or <paramref name="fallback"/> where this device decides the default.</summary>
    public int Read(int fallback) => Store switch
    {
        SettingStore.Saved => CustomPrefs.GetInt(Key, Preferences.GetInt(Key, fallback)),
        SettingStore.Wrapper => UPlayerUtils.GetInt(Key, fallback),
        _ => Preferences.GetInt(Key, fallback),
    };

    public void Write(int value)
    {
        switch (Store)
        {
            case SettingStore.Saved:
                CustomPrefs.SetInt(Key, value);
                break;
            case SettingStore.Wrapper:
                UPlayerUtils.Save(Key, value);
                break;
            default:
                Preferences.SetInt(Key, value);
                break;
        }
    }
}
