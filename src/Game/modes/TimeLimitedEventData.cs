using Engine.Maths;
using Engine.UI.Drawing;

/// <summary>What the map shows of one time-limited event: its pin's title, title colour and picture.</summary>
public class TimeLimitedEventData
{
    /// <summary>A localization key.</summary>
    public string PinTitle { get; set; } = "";

    public Color PinTitleColor { get; set; } = Color.White;

    public IUITexture? PinTexture { get; set; }
}
