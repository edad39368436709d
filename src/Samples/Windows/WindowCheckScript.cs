using System.Collections;
using Engine.Core;
using Engine.Routines;
using Menu;

namespace Samples.Windows;

/// <summary>Opens the check scene's screen, waits for its slide to end, then shows the popups one after another.</summary>
internal sealed class WindowCheckScript : Component
{
    private const double PopupGapSeconds = 0.35;

    public WindowManager? Manager { get; set; }

    public Menu.Screen? Screen { get; set; }

    public PopupWindow[] Popups { get; set; } = [];

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        if (Manager is null || Screen is null) yield break;
        Manager.ShowWindows(Screen.Windows);
        yield return Manager.WaitTransitions();
        foreach (var popup in Popups)
        {
            yield return Wait.Seconds(PopupGapSeconds);
            popup.Show();
        }
    }
}
