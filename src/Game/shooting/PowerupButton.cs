using Engine.Core;

/// <summary>
/// One powerup button of the HUD: the powerup it stands for, its tip and its extra uses. The
/// name, count and activated looks come with the powerup tutorial and buttons.
/// </summary>
public class PowerupButton : Component
{
    [Serialized] private Player.Powerup.PowerupData? _powerupData;
    [Serialized] private SceneObject? _tutorialTip;

    public Player.Powerup.PowerupData? Data
    {
        get => _powerupData;
        set => _powerupData = value;
    }

    public SceneObject? TutorialTip
    {
        get => _tutorialTip;
        set => _tutorialTip = value;
    }

    /// <summary>Uses added to the shown count (a free tutorial use).</summary>
    public int ExtraCount { get; set; }

    /// <summary>Set on every button but the one whose tip shows; nothing reads it yet.</summary>
    public bool Disable { get; set; }

    public bool ShowTip
    {
        get => _tutorialTip.IsAlive() && _tutorialTip.ActiveSelf;
        set
        {
            if (_tutorialTip.IsAlive()) _tutorialTip.SetActive(value);
        }
    }
}
