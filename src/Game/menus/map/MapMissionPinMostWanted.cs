using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The investigation pin: a badge of unread news and the investigation's countdown.</summary>
public class MapMissionPinMostWanted : Component
{
    [Serialized] internal Label? _timer;
    [Serialized] internal SceneObject? _badge;
    [Serialized] internal Label? _badgeNumber;
    [Serialized] internal SceneObject? _hint;

    public bool ShowHint
    {
        get => _hint is { ActiveSelf: true };
        set => _hint?.SetActive(value);
    }

    /// <summary>A tap opens the Wanted screen.</summary>
    [ByName]
    public void OnClickToWanted()
    {
        CloseHint();
        Control.Instance?.ShowScreenByName(WantedLayout.ScreenName);
    }

    /// <summary>Hides the hint of every investigation pin in the scene.</summary>
    public void CloseHint()
    {
        foreach (var pin in EngineObject.FindObjectsOfType<MapMissionPinMostWanted>(includeInactive: true)) pin.ShowHint = false;
    }

    protected override void Update()
    {
        if (App.WantedControl is not { } wanted) return;
        var count = wanted.NotificationCount;
        _badge?.SetActive(count > 0);
        if (_badgeNumber is not null) _badgeNumber.Text = count.ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (_timer is null) return;
        // An unchecked clock could be wound forward, so no countdown is trusted without it.
        _timer.Text = !wanted.IsInvestigating ? Localization.Get("InvestigationReady")
            : AppDateTime.Validated ? Utils.FormatTimeSpanShorter(wanted.InvestigationTimeLeft)
            : Localization.Get("OfflineTopBar");
    }
}
