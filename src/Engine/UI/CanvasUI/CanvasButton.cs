namespace Engine.UI.CanvasUI;

/// <summary>
/// The second system's button over the toolkit button: touches arrive as pointer down, pointer
/// up and pointer click, which subclasses extend (calling the base to keep the button's own handling).
/// </summary>
public class CanvasButton : Button
{
    public bool Interactable
    {
        get => IsEnabled;
        set => IsEnabled = value;
    }

    public sealed override void OnPress(bool pressed)
    {
        if (pressed) OnPointerDown();
        else OnPointerUp();
    }

    public sealed override void OnClick() => OnPointerClick();

    public virtual void OnPointerDown() => base.OnPress(true);

    public virtual void OnPointerUp() => base.OnPress(false);

    /// <summary>Runs the button's click list.</summary>
    public virtual void OnPointerClick() => base.OnClick();
}
