using Engine;
using Engine.Devices;

namespace Menu;

/// <summary>A window that the back key closes: on its release every visible popup that allows it is dismissed and runs its own close.</summary>
public class PopupWindow : Window
{
    private bool _canDismiss = true;

    /// <summary>Whether the back key may close the popup; popups with a minimum viewing time hold it false until then.</summary>
    public bool CanDismiss
    {
        get => _canDismiss;
        set => _canDismiss = value;
    }

    /// <summary>The back button of a panel opened by name: the alternative panel manager hides it and leaves the panel below as it is.</summary>
    public virtual void OnClickToGoBack() => AltPanelManager.Instance?.HidePanel(this, moveOutPath: true, openPre: false);

    /// <summary>What closing means for this popup, after a back-key dismissal.</summary>
    public virtual void DoClose()
    {
    }

    protected override void Update()
    {
        if (!_canDismiss || !Input.GetKeyUp(KeyCode.Escape) || HeldByAWait()) return;
        Dismiss();
        DoClose();
    }

    // A wait over the popup keeps the back key; the store's own dialog, drawn above its wait, does not.
    private bool HeldByAWait() => Framework.WaitScreen.HoldsBackKeyOver(GetComponentInParent<Engine.UI.Panel>(includeInactive: true)?.SortingOrder ?? 0);
}
