using Engine.Core;

/// <summary>Marks a panel template for the tools library's panel manager and says how it behaves there.</summary>
public class UVisualPanel : Component
{
    public string panelName = "";
    public UPanelType panelType;
    public bool canReturn = true;
    public bool needPraticleIgnoreTimeScale;
    public bool destoryOnLoad;

    /// <summary>The panel's own back action, kept by the scene's manager (dropped when the scene has none).</summary>
    public Action? specialBackFunction
    {
        set => UPanelManager.Instance?.SetPanelSpecialFunction(panelName, value);
    }
}
