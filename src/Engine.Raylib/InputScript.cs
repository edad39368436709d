using System.Globalization;
using System.Numerics;
using Engine.Devices;

namespace Engine.Raylib;

/// <summary>
/// Clicks and key taps to play at given frames, one a line: "FRAME click X Y" (window pixels
/// from the top left), "FRAME key NAME" (an engine key name such as Escape), "FRAME right X Y"
/// (the right button), "FRAME move X Y" (the pointer moves there, no button) or "FRAME wheel N"
/// (N wheel notches, positive away from the player), "FRAME type TEXT" (TEXT typed, no spaces) or
/// "FRAME shot PATH" (that frame's picture saved as a PNG file, no spaces). Frames count from 1, the window's
/// opening (its input is read once as it opens), so frame N's steps act in the game's frame N − 1; each click or tap is held for its frame and let go on the next, so clicks on following
/// frames at moving places are a drag. Blank lines and lines starting with "#" are skipped.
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
            steps.Add(ParseLine(line) ?? throw new FormatException($"Input script line {i + 1} is not \"FRAME click|right|move X Y\", \"FRAME key NAME\", \"FRAME wheel N\", \"FRAME type TEXT\" or \"FRAME shot PATH\": {line}"));
        }
        steps.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        return new InputScript(steps);
    }

    /// <summary>The clicks and taps held down in <paramref name="frame"/>.</summary>
    public IEnumerable<Step> At(int frame) => _steps.Where(step => step.Frame == frame);

    /// <summary>The pointer of the last pointer step at or before <paramref name="frame"/>, so it rests where the script left it.</summary>
    public Vector2? PointerAt(int frame) => _steps.LastOrDefault(step => step.Frame <= frame && step.Kind is StepKind.Click or StepKind.Right or StepKind.Move)?.Position;

    private static Step? ParseLine(string line)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1) return null;
        var pointer = parts[1] switch
        {
            "click" => StepKind.Click,
            "right" => StepKind.Right,
            "move" => StepKind.Move,
            _ => (StepKind?)null,
        };
        if (pointer is { } kind)
        {
            return parts.Length == 4 && Number(parts[2]) is { } x && Number(parts[3]) is { } y
                ? new Step(frame, new Vector2(x, y), null, kind)
                : null;
        }
        return parts[1] switch
        {
            "key" when parts.Length == 3 && Enum.TryParse<KeyCode>(parts[2], ignoreCase: false, out var key) && key != KeyCode.None
                => new Step(frame, Vector2.Zero, key, StepKind.Key),
            "wheel" when parts.Length == 3 && Number(parts[2]) is { } notches => new Step(frame, Vector2.Zero, null, StepKind.Wheel, notches),
            "type" when parts.Length == 3 => new Step(frame, Vector2.Zero, null, StepKind.Type, Text: parts[2]),
            "shot" when parts.Length == 3 => new Step(frame, Vector2.Zero, null, StepKind.Shot, Text: parts[2]),
            _ => null,
        };
    }

    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : null;

    public enum StepKind
    {
        Click,
        Key,
        Right,
        Move,
        Wheel,
        Type,
        Shot,
    }

    /// <summary>A click, right click or pointer move at <see cref="Position"/>, a tap of <see cref="Key"/>, <see cref="Wheel"/> notches, typed <see cref="Text"/> or a picture saved to the file <see cref="Text"/>.</summary>
    public sealed record Step(int Frame, Vector2 Position, KeyCode? Key, StepKind Kind = StepKind.Click, float Wheel = 0f, string Text = "");
}
