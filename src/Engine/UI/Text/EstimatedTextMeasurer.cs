namespace Engine.UI.Text;

/// <summary>
/// A font-free estimate used without a window: wide (CJK) characters one size wide, others a
/// little over half. Layout stays deterministic in tests.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public float Measure(string font, float size, string text, bool bold)
    {
        var width = 0f;
        foreach (var c in text) width += IsWide(c) ? size : size * 0.55f;
        return bold ? width * 1.05f : width;
    }

    internal static bool IsWide(char c) => c >= '\u2E80';
}
