namespace Engine.UI;

public enum PanelClipping
{
    None,
    /// <summary>Widgets are cut to the panel's clip region.</summary>
    Clip,
}
