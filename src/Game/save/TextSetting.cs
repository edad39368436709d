using Engine.Storage;

/// <summary>A text setting: its save key, where it is kept (the wrapper or the plain store), and its value when never set.</summary>
internal sealed record TextSetting(string Key, SettingStore Store, string Default)
{
    public string Read() =>
        Store == SettingStore.Wrapper ? UPlayerUtils.GetString(Key, Default) : Preferences.GetString(Key, Default);

    public void Write(string value)
    {
        if (Store == SettingStore.Wrapper) UPlayerUtils.Save(Key, value);
        else Preferences.SetString(Key, value);
    }
}
