using Engine.Core;
using Engine.Storage;
using Framework;

/// <summary>
/// The cloud-save metadata. For now it covers what a new game and the upload ask of it: the
/// reset of the local stamp's keys, and an upload that sends nothing (this build has no cloud).
/// </summary>
public class CloudSave : Component
{
    public const string CurrentHeadKey = "CloudSave_CurrentHead";
    public const string CurrentVersionKey = "CloudSave_CurrentVersion";

    /// <summary>Forgets which cloud save this device last matched.</summary>
    public void ResetLocalMetadata()
    {
        Preferences.DeleteKey(CurrentHeadKey);
        Preferences.DeleteKey(CurrentVersionKey);
    }

    /// <summary>Sends nothing: there is no cloud service in this build.</summary>
    public void Upload(SaveObject saveObject, int playerLevel, bool solvingConflict)
    {
    }
}
