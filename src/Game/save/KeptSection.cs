using Engine.Core;

namespace Framework;

/// <summary>
/// Base of the saved components whose own state is not built yet: each keeps the section it
/// loaded and writes it back unchanged (an empty object when it loaded none), so a save made by
/// a fuller build passes through this one without losing that component's state.
/// </summary>
public abstract class KeptSection : Component, ISaveable
{
    private SaveValue? _kept;

    public virtual void Load(SaveValue saveValue, SaveDocument document) => _kept = saveValue;

    public virtual SaveValue Save(SaveDocument document) => _kept ?? new SaveObject();
}
