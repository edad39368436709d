namespace Engine.UI;

public enum SpriteType
{
    /// <summary>The sprite stretched over the widget.</summary>
    Simple,
    /// <summary>Nine pieces: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only <see cref="SpriteWidget.FillAmount"/> of the sprite shows, from one side.</summary>
    Filled,
}
