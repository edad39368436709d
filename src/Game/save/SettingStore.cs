/// <summary>Where a setting is kept.</summary>
internal enum SettingStore
{
    /// <summary>The custom preferences inside the save file; an older install's value in the plain store stands in until then.</summary>
    Saved,

    /// <summary>The publisher's preference wrapper, saved as it is written.</summary>
    Wrapper,

    /// <summary>The plain preference store; its writer asks for the save.</summary>
    Plain,
}
