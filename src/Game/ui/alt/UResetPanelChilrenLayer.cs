using Engine.Core;

/// <summary>A layer value that a panel's own layer handling reads; it does nothing by itself.</summary>
public class UResetPanelChilrenLayer : Component
{
    public int thisLayer;
}
