namespace Engine.UI;

public enum AnchorUpdate
{
    /// <summary>Applied when the widget starts, and whenever code asks.</summary>
    OnStart,
    /// <summary>Applied every frame before drawing.</summary>
    OnUpdate,
}
