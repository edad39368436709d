using Engine.Storage;

/// <summary>A number setting kept in the plain preference store: its save key and its value when never set.</summary>
internal sealed record FloatSetting(string Key, float Default)
{
    public float Read() => Preferences.GetFloat(Key, Default);

    public void Write(float value) => Preferences.SetFloat(Key, value);
}
