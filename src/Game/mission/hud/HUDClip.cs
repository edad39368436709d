using System.Globalization;
using Engine.Core;
using Engine.UI;
using Engine.UI.CanvasUI;

/// <summary>
/// The magazine on the HUD: one bullet icon per cartridge and the rounds-left label. Each icon
/// holds its back widget, its front widget and a child named "Bullet".
/// </summary>
public class HUDClip : Component
{
    public UIList? _ammoClip;
    public string clipNumKey = "HUDClip";
    public Label? clipNumLabel;
    public CanvasText? clipNumLabelText;

    private int _clipSize;

    public int ClipSize => _clipSize;

    /// <summary>Makes as many icons as the magazine holds, copying or dropping from the front, and shows it full.</summary>
    public void SetClipSize(int clipSize)
    {
        if (_ammoClip.IsAlive())
        {
            var list = _ammoClip.Transform;
            var d = clipSize - list.ChildCount;
            if (d > 0 && list.ChildCount == 0) throw new InvalidOperationException("The clip list needs one bullet icon to copy.");
            for (var i = 0; i < Math.Abs(d); i++)
            {
                var first = list.GetChild(0);
                if (d < 0)
                {
                    // Detached first, so the next icon is the first at once.
                    first.SetParent(null, false);
                    Destroy(first.SceneObject);
                    continue;
                }
                var copy = Instantiate(first.SceneObject, list);
                copy.Name = first.SceneObject.Name;
                copy.Transform.LocalScale = first.LocalScale;
            }
            _ammoClip.Reposition();
        }
        _clipSize = clipSize;
        SetAmmoInfo(clipSize);
    }

    /// <summary>Shows <paramref name="count"/> rounds left; a spent round's front drops to the bottom of the draw order.</summary>
    public void SetAmmoInfo(int count)
    {
        if (_ammoClip.IsAlive())
        {
            var list = _ammoClip.Transform;
            for (var i = 0; i < _clipSize && i < list.ChildCount; i++)
            {
                var icon = list.GetChild(i);
                icon.Find("Bullet")?.SceneObject.SetActive(i < count);
                if (icon.ChildCount > 0 && icon.GetChild(0).SceneObject.GetComponent<Widget>() is { } back) back.Depth = 2 * i + 1;
                if (icon.ChildCount > 1 && icon.GetChild(1).SceneObject.GetComponent<Widget>() is { } front) front.Depth = i < count ? 2 * i : 0;
            }
        }
        var text = count != 0
            ? string.Format(CultureInfo.CurrentCulture, Localization.Get(clipNumKey + "_1"), count, _clipSize)
            : string.Format(CultureInfo.CurrentCulture, Localization.Get(clipNumKey + "_2"), 0, _clipSize);
        if (clipNumLabel.IsAlive()) clipNumLabel.Text = text;
        if (clipNumLabelText.IsAlive()) clipNumLabelText.Text = text;
    }
}
