namespace Engine.UI;

/// <summary>What a label does when its text does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>The text wraps at the width and shrinks until it fits the height.</summary>
    ShrinkContent,
    /// <summary>The text wraps at the width; lines past the height are dropped.</summary>
    ClampContent,
    /// <summary>The rectangle grows to the text, which never wraps except at line breaks.</summary>
    ResizeFreely,
    /// <summary>The text wraps at the width and the height grows to fit it.</summary>
    ResizeHeight,
}
