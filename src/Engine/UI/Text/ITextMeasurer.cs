namespace Engine.UI.Text;

/// <summary>How wide a run of text is when drawn; the backend supplies one that knows its fonts.</summary>
public interface ITextMeasurer
{
    /// <summary>The width of <paramref name="text"/> at <paramref name="size"/>, in the same units as the size.</summary>
    float Measure(string font, float size, string text, bool bold);
}
