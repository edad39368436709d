namespace Engine.UI;

public enum TextEffect
{
    None,
    /// <summary>One copy in the effect colour, moved by the effect distance (right and down).</summary>
    Shadow,
    /// <summary>Four copies in the effect colour around the text.</summary>
    Outline,
}
