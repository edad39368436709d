using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// Base of designer data (weapons, levels, rewards, ...): one shared instance per
/// type and name for the whole process, filled from a JSON file. Subclasses build
/// their run-time state in <see cref="OnEnable"/> and clear it, subscribers
/// included, in <see cref="OnDisable"/> so a reloaded asset starts clean.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's name: its file name without extension.</summary>
    [JsonIgnore]
    public string Name { get; internal set; } = "";

    /// <summary>Runs after every asset is loaded, after the hooks of the assets this one refers to.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs when the assets are unloaded, in reverse order of enabling.</summary>
    protected virtual void OnDisable()
    {
    }

    internal void Enable() => OnEnable();

    internal void Disable() => OnDisable();

    public override string ToString() => $"{GetType().Name} '{Name}'";
}
