using System.Runtime.CompilerServices;
using Framework;

/// <summary>
/// Stand-in until levels keep their own count of failed attempts: holds it per level for this
/// run, nothing saves it and nothing in the mission flow adds to it yet. A level's own
/// NumberOfFails takes precedence over this one as soon as it exists.
/// </summary>
public static class LevelFailCount
{
    private static readonly RunSlot<ConditionalWeakTable<LevelData, StrongBox<int>>> _counts = new();

    extension(LevelData level)
    {
        /// <summary>The level's failed attempts.</summary>
        public int NumberOfFails
        {
            get => _counts.Value is { } counts && counts.TryGetValue(level, out var box) ? box.Value : 0;
            set => (_counts.Value ??= []).GetOrCreateValue(level).Value = value;
        }
    }
}
