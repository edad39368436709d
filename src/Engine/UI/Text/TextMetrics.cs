namespace Engine.UI.Text;

/// <summary>The measurer every label lays out with; the backend replaces the estimate with its fonts.</summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer { get; set; } = new EstimatedTextMeasurer();
}
