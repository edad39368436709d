using Engine.UI.Text;

namespace Engine.Raylib;

/// <summary>Label widths from the fonts the window draws with, so wrapping and alignment match what is seen.</summary>
internal sealed class RaylibTextMeasurer(FontCache fonts) : ITextMeasurer
{
    public float Measure(string font, float size, string text, bool bold) =>
        fonts.Width(UIFonts.Resolve(font, bold), size, text);
}
