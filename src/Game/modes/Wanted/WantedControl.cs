using Engine.Core;
using Framework;

namespace Wanted;

/// <summary>
/// The Wanted investigation mode. It sits on the application object so its property finds it.
/// Until the mode is built it keeps the state the profile stored for it and hands it back
/// unchanged, so a save from a fuller build loses nothing.
/// </summary>
public partial class WantedControl : Component
{
    private SaveObject _kept = new();

    /// <summary>
    /// Whether the mode is open to the player: switched on for this build and, until its cards
    /// and targets come with the mode, every special-operations level of the first region completed.
    /// </summary>
    public bool WantedEnabled =>
        App.MostWantedEnabled && App.User?.Regions.FirstOrDefault() is { SpecialLevels: { Count: > 0 } levels } && levels.All(l => l.IsCompleted);

    /// <summary>The mode's state as its own object.</summary>
    public SaveValue Save(SaveDocument document) => _kept;

    /// <summary>Anything but an object reads as an empty one.</summary>
    public void Load(SaveValue value, SaveDocument document) => _kept = value as SaveObject ?? new SaveObject();
}
