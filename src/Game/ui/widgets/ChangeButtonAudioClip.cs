/*
 * Two separate actions work on the tree under uiRoot, inactive objects included, and both do
 * nothing when it is unset.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Maths;
using Engine.UI;

/// <summary>A designer tool: gives every button and toggle under <see cref="uiRoot"/> the same click sound, or the same pressed colour.</summary>
public class ChangeButtonAudioClip : Component
{
    public SceneObject? uiRoot;
    public Color clickColor = Color.White;
    public AudioClip? buttonAC;

    public void ChangeAC()
    {
        if (uiRoot is null) return;
        // An object with both a Button and a Toggle comes up twice; the second pass finds the
        // ButtonSound already added and sets the same clip again.
        var clickables = uiRoot.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.SceneObject)
            .Concat(uiRoot.GetComponentsInChildren<Toggle>(includeInactive: true).Select(t => t.SceneObject));
        foreach (var obj in clickables)
        {
            var sound = obj.GetComponent<ButtonSound>() ?? obj.AddComponent<ButtonSound>();
            sound.Clip = buttonAC;
        }
    }

    public void ChangePressColor()
    {
        if (uiRoot is null) return;
        foreach (var button in uiRoot.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.PressedColor = clickColor;
            // Hovering then shows no colour change, only pressing does. Toggles keep their
            // colours.
            button.HoverColor = button.DefaultColor;
        }
    }
}
