namespace Engine.Rendering;

/// <summary>One run's quality levels and which of them is in force.</summary>
public sealed class QualityState
{
    // The project's three levels; the highest is in force until something chooses.
    private QualityLevelSettings[] _levels = [new("Low", 0), new("Medium", 1), new("High", 2)];
    private int _current = 2;
    private int? _pixelLights;

    public IReadOnlyList<QualityLevelSettings> Levels => _levels;

    public int Current => _current;

    /// <summary>Whether the last change of level was allowed the costly changes (new anti-aliasing, new render targets).</summary>
    public bool LastChangeWasExpensive { get; private set; }

    public int PixelLightCount
    {
        get => _pixelLights ?? _levels[_current].PixelLightCount;
        set => _pixelLights = Math.Max(0, value);
    }

    /// <summary>Replaces the defined levels; the level in force is kept where it still exists, else the highest.</summary>
    public void Define(IReadOnlyList<QualityLevelSettings> levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        if (levels.Count == 0) throw new ArgumentException("At least one quality level is needed.", nameof(levels));
        _levels = [.. levels];
        _current = Math.Min(_current, _levels.Length - 1);
        _pixelLights = null;
    }

    /// <summary>Puts a level in force, clamped to the defined ones; a pixel-light override goes with the old level.</summary>
    public void Set(int level, bool applyExpensiveChanges)
    {
        _current = Math.Clamp(level, 0, _levels.Length - 1);
        _pixelLights = null;
        LastChangeWasExpensive = applyExpensiveChanges;
    }
}
