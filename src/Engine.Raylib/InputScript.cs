using System.Globalization;
using System.Numerics;
using Engine.Devices;

namespace Engine.Raylib;

/// <summary>
/// Clicks and key taps to play at given frames, one a line: "FRAME click X Y" (window pixels
/// from the top left) or "FRAME key NAME" (an engine key name such as Escape). Frames count from
/// 1, the window's first frame; each click or tap is held for its frame and let go on the next.
/// Blank lines and lines starting with "#" are skipped.
/// </summary>
public sealed class InputScript
{
    private readonly List<Step> _steps;

    private InputScript(List<Step> steps) => _steps = steps;

    /// <summary>The steps, in the order of their frames.</summary>
    public IReadOnlyList<Step> Steps => _steps;

    /// <summary>Reads a script; a line it cannot read throws <see cref="FormatException"/> naming the line.</summary>
    public static InputScript Parse(string text)
    {
        var steps = new List<Step>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            steps.Add(ParseLine(line) ?? throw new FormatException($"Input script line {i + 1} is not \"FRAME click X Y\" or \"FRAME key NAME\": {line}"));
        }
        steps.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return new InputScript(steps);
    }

    /// <summary>The clicks and taps held down in <paramref name="frame"/>.</summary>
    public IEnumerable<Step> At(int frame) => _steps.Where(step => step.Frame == frame);

    /// <summary>The pointer of the last click at or before <paramref name="frame"/>, so it rests where the script left it.</summary>
    public Vector2? PointerAt(int frame) => _steps.LastOrDefault(step => step.Frame <= frame && step.Key is null)?.Position;

    private static Step? ParseLine(string line)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1) return null;
        return parts[1] switch
        {
            "click" when parts.Length == 4
                && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y) => new Step(frame, new Vector2(x, y), null),
            "key" when parts.Length == 3 && Enum.TryParse<KeyCode>(parts[2], ignoreCase: false, out var key) && key != KeyCode.None
                => new Step(frame, Vector2.Zero, key),
            _ => null,
        };
    }

    /// <summary>A click at <see cref="Position"/>, or a tap of <see cref="Key"/> when it is set.</summary>
    public sealed record Step(int Frame, Vector2 Position, KeyCode? Key);
}
