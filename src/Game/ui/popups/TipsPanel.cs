using Engine.Core;
using Engine.UI.CanvasUI;

/// <summary>One floating text tip of the tips manager.</summary>
public class TipsPanel : UAlertTipItem
{
    public CanvasText? tips;

    public override void SetText(string tip)
    {
        if (tips.IsAlive()) tips.Text = tip;
    }

    /// <summary>For scene events that end a tip for good.</summary>
    public void SetDestroy() => Destroy(SceneObject);
}
