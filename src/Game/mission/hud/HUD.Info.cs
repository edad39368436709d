using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace GameScreen;

public partial class HUD
{
    /// <summary>Slot 1 shows in its plain form beside the objective, else merged into one label.</summary>
    public bool ShowOnScreenInfo1
    {
        get => HudWidgets.IsShown(ObjectiveShown ? _screenInfo1Group : _screenInfo1Group_M);
        set
        {
            if (value)
            {
                HudWidgets.SetActive(ObjectiveShown ? _screenInfo1Group : _screenInfo1Group_M, true);
                HudWidgets.SetActive(_objectContext, true);
                return;
            }
            HudWidgets.SetActive(_screenInfo1Group, false);
            HudWidgets.SetActive(_screenInfo1Group_M, false);
        }
    }

    public string OnScreenInfoCaption
    {
        get => _screenInfo1Caption.IsAlive() ? _screenInfo1Caption.Text : "";
        set
        {
            if (_screenInfo1Caption.IsAlive()) _screenInfo1Caption.Text = Localization.Get(value);
        }
    }

    public string OnScreenInfoContent
    {
        set
        {
            if (_screenInfo1Label.IsAlive()) _screenInfo1Label.Text = value;
            if (_screenInfo1Label_M.IsAlive()) _screenInfo1Label_M.Text = OnScreenInfoCaption + value;
        }
    }

    public bool ShowOnScreenInfo2
    {
        get => HudWidgets.IsShown(_screenInfo2Group_M);
        set
        {
            HudWidgets.SetActive(_screenInfo2Group, false);
            HudWidgets.SetActive(_screenInfo2Group_M, value);
        }
    }

    public string OnScreenInfo2Caption
    {
        get => _screenInfo2Caption.IsAlive() ? _screenInfo2Caption.Text : "";
        set => HudWidgets.SetText(_screenInfo2Caption, _screenInfo2Caption_M, Localization.Get(value));
    }

    public string OnScreenInfo2Content
    {
        set
        {
            if (_screenInfo2Label_M.IsAlive()) _screenInfo2Label_M.Text = value;
        }
    }

    /// <summary>A time left in seconds, as minutes and two-digit seconds.</summary>
    public float OnScreenValueTime
    {
        set
        {
            var text = TimeText(value);
            if (_screenInfo1Label.IsAlive()) _screenInfo1Label.Text = text;
            if (_screenInfo1Label_M.IsAlive()) _screenInfo1Label_M.Text = OnScreenInfoCaption + text;
        }
    }

    /// <summary>
    /// Minutes and seconds both come from the whole seconds of t + 1, so a countdown reads its
    /// ceiling (59.5 s reads 1:00, 125.3 s reads 2:06) and never shows minutes and seconds of
    /// two different instants.
    /// </summary>
    public static string TimeText(float seconds)
    {
        var n = (int)(seconds + 1f);
        return (n / 60).ToString(CultureInfo.CurrentCulture) + ":" + (n % 60).ToString("00", CultureInfo.CurrentCulture);
    }

    private bool ObjectiveShown => HudWidgets.IsShown(_objectiveLabelGroup);

    // The merged forms are for a screen without the objective; beside it the plain forms show.
    private void HideMergedBesideObjective()
    {
        if (!ObjectiveShown) return;
        if (HudWidgets.IsShown(_screenInfo1Group_M)) _screenInfo1Group_M!.SetActive(false);
        if (HudWidgets.IsShown(_screenInfo2Group_M)) _screenInfo2Group_M!.SetActive(false);
    }
}
