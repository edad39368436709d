namespace Engine.UI.Text;

/// <summary>The measurer the running host's labels lay out with; a window replaces the estimate with its fonts.</summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer
    {
        get => UIWorld.Current.Measurer;
        set => UIWorld.Current.Measurer = value ?? throw new ArgumentNullException(nameof(value));
    }
}
