using System.Globalization;
using Engine.Core;
using Engine.UI;
using Engine.UI.CanvasUI;

/// <summary>
/// One powerup button of the HUD: the powerup's name, the uses left (a plus icon when none are
/// left, inviting a purchase), an idle and an activated look, and the tutorial's tip. The press
/// itself reaches the powerup controller through the HUD, which the scene binds to the button.
/// </summary>
public class PowerupButton : Component
{
    [Serialized] private Label? _powerupName;
    [Serialized] private CanvasText? _powerupNameText;
    [Serialized] private Label? _powerupCount;
    [Serialized] private CanvasText? _powerupCountText;
    [Serialized] private Player.Powerup.PowerupData? _powerupData;
    [Serialized] private SceneObject? _plusIcon;
    [Serialized] private SceneObject? _idleSprite;
    [Serialized] private SceneObject? _activatedSprite;
    [Serialized] private SceneObject? _tutorialTip;
    [Serialized] private PowerupFeedback? _feedback;
    private int _extraAmount;
    private Player.Powerup.PowerupData? _subscribed;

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
    public int ExtraCount
    {
        get => _extraAmount;
        set
        {
            _extraAmount = value;
            UpdateUI();
        }
    }

    /// <summary>Set on every button but the one whose tip shows; nothing reads it.</summary>
    public bool Disable { get; set; }

    public bool ShowTip
    {
        get => _tutorialTip.IsAlive() && _tutorialTip.ActiveSelf;
        set
        {
            if (_tutorialTip.IsAlive()) _tutorialTip.SetActive(value);
        }
    }

    /// <summary>Sets the button's parts, as its scene would.</summary>
    public void Connect((Label? Name, CanvasText? NameText, Label? Count, CanvasText? CountText) labels, SceneObject? plusIcon, SceneObject? idle, SceneObject? activated, PowerupFeedback? feedback)
    {
        (_powerupName, _powerupNameText, _powerupCount, _powerupCountText) = labels;
        (_plusIcon, _idleSprite, _activatedSprite, _feedback) = (plusIcon, idle, activated, feedback);
    }

    /// <summary>The press goes through the HUD's binding; the button itself has nothing to do.</summary>
    public void OnPressed()
    {
    }

    public void OnActivated()
    {
        SetShown(_idleSprite, false);
        SetShown(_activatedSprite, true);
        _feedback?.ShowFeedback(_powerupData);
    }

    public void OnDeactivated()
    {
        SetShown(_idleSprite, true);
        SetShown(_activatedSprite, false);
    }

    public void UpdateUI()
    {
        var count = (_powerupData?.Amount ?? 0) + _extraAmount;
        var text = count.ToString(CultureInfo.CurrentCulture);
        foreach (var label in new Label?[] { _powerupCount, _powerupCountText })
        {
            if (!label.IsAlive()) continue;
            label.Text = text;
            label.SceneObject.SetActive(count > 0);
        }
        SetShown(_plusIcon, count == 0);
    }

    public void HandleAmountChanged(int oldAmount, int amount) => UpdateUI();

    protected override void Awake()
    {
        _subscribed = _powerupData;
        if (_subscribed is not null)
        {
            _subscribed.AmountChanged += HandleAmountChanged;
            _subscribed.Activated += OnActivated;
            var title = _subscribed.Title;
            if (_powerupName.IsAlive()) _powerupName.Text = title;
            if (_powerupNameText.IsAlive()) _powerupNameText.Text = title;
        }
        UpdateUI();
    }

    protected override void OnDestroy()
    {
        if (_subscribed is null) return;
        _subscribed.AmountChanged -= HandleAmountChanged;
        _subscribed.Activated -= OnActivated;
    }

    private static void SetShown(SceneObject? obj, bool shown)
    {
        if (obj.IsAlive()) obj.SetActive(shown);
    }
}
