using Engine.Core;
using Framework;

/// <summary>
/// The early-progress prizes, saved under "HelpsToReachSecondCity". This build hands out no such
/// prizes, so the section it writes is empty; a section an older save holds loads without complaint
/// and is replaced by this one on the next save.
/// </summary>
public class HelpsToReachSecondCity : Component, ISaveable
{
    public SaveValue Save(SaveDocument document) => new SaveObject();

    public void Load(SaveValue saveValue, SaveDocument document)
    {
    }
}
