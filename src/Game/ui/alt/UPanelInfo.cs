using Engine.Core;

/// <summary>What the panel manager knows of a panel template: where it goes, whether back returns through it, and its own back action.</summary>
public class UPanelInfo
{
    public Transform? trans;
    public UPanelType type;
    public bool canReturn;
    public bool destoryOnLoad;

    /// <summary>Runs instead of closing when the back key reaches this panel; null for the normal close.</summary>
    public Action? retFunc;

    public UPanelInfo()
    {
    }

    public UPanelInfo(Transform trans, UPanelType type, bool canReturn, bool destoryOnLoad, Action? specialBackFunction)
    {
        this.trans = trans;
        this.type = type;
        this.canReturn = canReturn;
        this.destoryOnLoad = destoryOnLoad;
        retFunc = specialBackFunction;
    }
}
