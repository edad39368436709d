/*
 * Each setup method writes the texts, chooses which buttons show and stores the callbacks that the
 * press methods later run. One banner can be set up again for another purpose, since every setup
 * decides the visibility of both buttons.
 */
using Engine.Core;
using Engine.UI;

/// <summary>A banner with a text and up to two buttons, each calling what its setup gave it.</summary>
public class BannerConflict : Component
{
    public Label? labelLeft;
    public Label? labelRight;
    public Label? labelContent;
    public Button? buttonLeft;
    public Button? buttonRight;
    public Func<bool>? pressedLeft;
    public Func<bool>? pressedRight;

    public void SetupAsConflict(string contentText, string leftText, Func<bool>? pressedLeft, string rightText, Func<bool>? pressedRight)
    {
        Write(labelContent, contentText);
        Write(labelLeft, leftText);
        Write(labelRight, rightText);
        ShowButtons(left: true, right: true);
        this.pressedLeft = pressedLeft;
        this.pressedRight = pressedRight;
    }

    /// <summary>
    /// The single answer uses the right button, so its callback goes to pressedRight; the left
    /// caption and callback keep their earlier values.
    /// </summary>
    public void SetupAsConfirm(string contentText, string confirmationText, Func<bool>? pressedConfirm)
    {
        Write(labelContent, contentText);
        Write(labelRight, confirmationText);
        ShowButtons(left: false, right: true);
        pressedRight = pressedConfirm;
    }

    public void SetupAsInfo(string contentText)
    {
        Write(labelContent, contentText);
        ShowButtons(left: false, right: false);
    }

    /// <summary>
    /// A null callback makes the press do nothing, and the returned bool is ignored.
    /// </summary>
    public void OnPressedLeft() => pressedLeft?.Invoke();

    public void OnPressedRight() => pressedRight?.Invoke();

    private static void Write(Label? label, string text)
    {
        if (label.IsAlive()) label.Text = text;
    }

    /// <summary>
    /// Switches the buttons' whole objects, skipping a button that is not alive.
    /// </summary>
    private void ShowButtons(bool left, bool right)
    {
        if (buttonLeft.IsAlive()) buttonLeft.SceneObject.SetActive(left);
        if (buttonRight.IsAlive()) buttonRight.SceneObject.SetActive(right);
    }
}
