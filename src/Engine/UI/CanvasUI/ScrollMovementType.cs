namespace Engine.UI.CanvasUI;

public enum ScrollMovementType
{
    Unrestricted,
    /// <summary>May be dragged past the edges and springs back.</summary>
    Elastic,
    /// <summary>Never leaves the viewport's bounds.</summary>
    Clamped,
}
