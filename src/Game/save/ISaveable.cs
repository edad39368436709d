namespace Framework;

/// <summary>A component that owns one section of the saved game.</summary>
public interface ISaveable
{
    /// <summary>Restores the component from its section as stored, with the whole document at hand.</summary>
    void Load(SaveValue saveValue, SaveDocument document);

    /// <summary>The component's section, in practice an object keyed by its own save tags.</summary>
    SaveValue Save(SaveDocument document);
}
