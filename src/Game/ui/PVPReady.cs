using Engine.Core;

namespace Menu;

/// <summary>
/// The lobby before a PVP match. It offers a way to make the player stronger first: the
/// equipment panel while equipment is switched on, the weapon upgrades otherwise; the upgrades
/// bring the lobby back when the player leaves them. Scene switches hide its match display, and
/// the back key waits while it shows.
/// </summary>
public class PVPReady : PopupWindow
{
    public SceneObject? _pvpMatch;
    [Serialized] internal SceneObject? _upgradesEntry;
    [Serialized] internal SceneObject? _equipmentEntry;
    [Serialized] internal Screen? _equipmentScreen;

    [ByName]
    public void OnClickToUpgrades()
    {
        var control = Control.Instance;
        Dismiss();
        if (control?._upgrades is { } upgrades) upgrades.BeEnterByPVP = true;
        if (control?._upgradesScreen is { } screen) control.ShowScreen(screen);
    }

    [ByName]
    public void OnClickToEquipment()
    {
        Dismiss();
        if (_equipmentScreen is not null) Control.Instance?.ShowScreen(_equipmentScreen);
    }

    protected override void OnWillShow()
    {
        var equipment = TestController.Instance is { BeUnlockEquipment: true };
        _equipmentEntry?.SetActive(equipment);
        _upgradesEntry?.SetActive(!equipment);
        base.OnWillShow();
    }

    /// <summary>The board confirmed a score while the lobby shows; its score display comes with the lobby.</summary>
    public event Action? ScoreUpdated;

    public void UpdateScoreCallBack() => ScoreUpdated?.Invoke();
}
