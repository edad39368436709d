using Engine.Core;
using Framework;

/// <summary>
/// The offer to switch notifications on, saved under "TurnOnNotificationsOfferInteractor". This build
/// makes no such offer, so the section it writes is empty; a section an older save holds loads
/// without complaint and is replaced by this one on the next save.
/// </summary>
public class TurnOnNotificationsOfferInteractor : Component, ISaveable
{
    public SaveValue Save(SaveDocument document) => new SaveObject();

    public void Load(SaveValue saveValue, SaveDocument document)
    {
    }
}
