/*
 * Fills the weapon details and equipment totals, and slides the two sections so that one grows
 * while the other shrinks. UpdateUI writes the content from the weapon held by the preview, which
 * also receives that method as its callback. The open handlers only set _showType; Update reads it
 * each frame, moves both edges and background heights toward their targets, and Apply turns the
 * edges into clip regions. Awake must set the edges before the first Apply, because both start at
 * zero.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>
/// The panel beside the character: the selected weapon's details over the worn equipment's
/// totals, two sections of which one is open at a time, the other folded to its button.
/// </summary>
public class PersonWeaponEquipmentInfo : Component
{
    // A section counts as folded once its moving edge is this close to its folded place.
    private const float SwitchDistance = 2f;

    [Serialized] internal Panel? _weaponInfoShowPanel;
    /// <summary>
    /// Weapon edges are negative because they are measured downward from the top: -300 is open and
    /// -60 is folded.
    /// </summary>
    [Serialized] internal float _weaponInfoPanelBottomAnchorInit = -300f;
    [Serialized] internal float _weaponInfoPanelBottomAnchorClose = -60f;
    [Serialized] internal float _weaponInfoPanelBottomAnchorSpeed = 1200f;
    [Serialized] internal Widget? _weaponInfoBG;
    [Serialized] internal float _weaponInfoBGHeight = 300f;
    [Serialized] internal float _weaponInfoBGHeightClose = 60f;
    [Serialized] internal float _weaponInfoBGHeightSpeed = 1200f;
    [Serialized] internal Panel? _equipmentInfoShowPanel;
    /// <summary>
    /// Here Init is the open edge and Close the folded one, yet Awake starts this section at Close
    /// because the weapon section opens first.
    /// </summary>
    [Serialized] internal float _equipmentInfoPanelBottomAnchorInit = 260f;
    [Serialized] internal float _equipmentInfoPanelBottomAnchorClose = 60f;
    [Serialized] internal float _equipmentInfoPanelBottomAnchorSpeed = 1000f;
    [Serialized] internal Widget? _equipmentInfoBG;
    [Serialized] internal float _equipmentInfoBGHeight = 260f;
    [Serialized] internal float _equipmentInfoBGHeightClose = 60f;
    [Serialized] internal float _equipmentInfoBGHeightSpeed = 1000f;
    [Serialized] internal SceneObject? _weaponInfoOpen;
    [Serialized] internal SceneObject? _equipmentInfoOpen;

    [Serialized] internal SceneObject? _weaponInfo;
    [Serialized] internal Grid? _weaponInfoGrid;
    [Serialized] internal Label? _weaponNameLabel;
    [Serialized] internal TextureWidget? _weaponTexture;
    [Serialized] internal Label? _weaponLabel;
    [Serialized] internal Label? _weaponLevelLabel;
    [Serialized] internal List<WeaponInfoParam> _weaponInfoParams = [];
    [Serialized] internal EquipmentInfo? _equipmentInfo;

    private int _showType;
    private float _weaponBottom;
    private float _equipmentTop;
    private readonly WeaponPreview _preview;

    public PersonWeaponEquipmentInfo() => _preview = new WeaponPreview(UpdateUI);

    public WeaponData? SelectedWeapon { get => _preview.Weapon; set => _preview.Weapon = value; }

    public bool ShowMaxUpgrades { get => _preview.ShowMaxUpgrades; set => _preview.ShowMaxUpgrades = value; }

    /// <summary>0 while the weapon section is open, 1 while the equipment section is.</summary>
    public int ShowType => _showType;

    public float WeaponBottomAnchor => _weaponBottom;

    public float EquipmentTopAnchor => _equipmentTop;

    /// <summary>
    /// Returns without writing while the panel is inactive; OnEnable calls it again, so the content
    /// catches up when the panel is shown.
    /// </summary>
    public void UpdateUI()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        var weapon = _preview.Weapon;
        if (weapon is not null)
        {
            if (_weaponNameLabel is not null) _weaponNameLabel.Text = weapon.Title;
            if (_weaponLabel is not null) _weaponLabel.Text = weapon.WeaponCategoryText;
            // The texture changes only when the book picture is a UI texture; otherwise the widget
            // keeps what it had.
            if (_weaponTexture is not null && weapon.WeaponBook is Engine.UI.Drawing.IUITexture picture) _weaponTexture.MainTexture = picture;
            if (_weaponLevelLabel is not null)
                _weaponLevelLabel.Text = string.Format(CultureInfo.CurrentCulture, Localization.Get("WeaponTier"), weapon.Tier);
            foreach (var row in _weaponInfoParams) row.SetParams(weapon.UpgradedParams, null, _preview.Maxed);
            _weaponInfoGrid?.Reposition();
        }
        // Without a weapon the whole detail block is hidden, so its old texts need no clearing,
        // while the equipment totals refresh either way.
        _weaponInfo?.SetActive(weapon is not null);
        _equipmentInfo?.Refresh();
    }

    /// <summary>
    /// A click during a slide reverses it from the present edge, since Update always continues from
    /// the stored values.
    /// </summary>
    [ByName]
    public void OnClickToWeaponInfoOpen() => _showType = 0;

    [ByName]
    public void OnClickToEquipmentInfoOpen() => _showType = 1;

    protected override void Awake()
    {
        (_weaponBottom, _equipmentTop) = (_weaponInfoPanelBottomAnchorInit, _equipmentInfoPanelBottomAnchorClose);
        _preview.Follow();
        Apply();
    }

    protected override void OnEnable()
    {
        // Must precede UpdateUI, which hides the weapon details when the preview has no weapon.
        _preview.TakeSelectedIfNone();
        UpdateUI();
    }

    protected override void OnDestroy() => _preview.Unsubscribe();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (_showType == 1)
        {
            // With the default values every slide takes 0.2 seconds: 240 units at 1200 per second
            // here, 200 at 1000 for the equipment. Changing one distance or speed alone puts edges
            // and backgrounds out of step.
            _weaponBottom = MathF.Round(Move(_weaponBottom, _weaponInfoPanelBottomAnchorClose, _weaponInfoPanelBottomAnchorSpeed, dt));
            _equipmentTop = Move(_equipmentTop, _equipmentInfoPanelBottomAnchorInit, _equipmentInfoPanelBottomAnchorSpeed, dt);
            Height(_weaponInfoBG, _weaponInfoBGHeightClose, _weaponInfoBGHeightSpeed, dt);
            Height(_equipmentInfoBG, _equipmentInfoBGHeight, _equipmentInfoBGHeightSpeed, dt);
            // The buttons swap only when the shrinking section is nearly folded, so its open
            // button does not appear over content still sliding away.
            if (MathF.Abs(_weaponBottom - _weaponInfoPanelBottomAnchorClose) <= SwitchDistance) Buttons(weaponOpen: true);
        }
        else
        {
            _weaponBottom = MathF.Round(Move(_weaponBottom, _weaponInfoPanelBottomAnchorInit, _weaponInfoPanelBottomAnchorSpeed, dt));
            _equipmentTop = Move(_equipmentTop, _equipmentInfoPanelBottomAnchorClose, _equipmentInfoPanelBottomAnchorSpeed, dt);
            Height(_weaponInfoBG, _weaponInfoBGHeight, _weaponInfoBGHeightSpeed, dt);
            Height(_equipmentInfoBG, _equipmentInfoBGHeightClose, _equipmentInfoBGHeightSpeed, dt);
            // True from the first frame, as Awake starts the equipment edge folded, so the buttons
            // get their initial state here.
            if (MathF.Abs(_equipmentTop - _equipmentInfoPanelBottomAnchorClose) <= SwitchDistance) Buttons(weaponOpen: false);
        }
        Apply();
    }

    /// <summary>
    /// Steps toward the target from either side without passing it: from -70 to -60 at speed 1200
    /// and 0.05 seconds, the step of 60 gives -10, which is clamped to -60. Speeds must be
    /// positive.
    /// </summary>
    private static float Move(float from, float to, float speed, float dt) =>
        from < to ? MathF.Min(from + speed * dt, to) : MathF.Max(from - speed * dt, to);

    /// <summary>
    /// The widget's own height is the running state, so the motion starts from whatever height it
    /// already has.
    /// </summary>
    private static void Height(Widget? background, float to, float speed, float dt)
    {
        if (background is not null) background.Height = Move(background.Height, to, speed, dt);
    }

    // The folded section shows its open button.
    private void Buttons(bool weaponOpen)
    {
        _weaponInfoOpen?.SetActive(weaponOpen);
        _equipmentInfoOpen?.SetActive(!weaponOpen);
    }

    // Each section's clip runs from its fixed edge to its moving one: the weapon's hangs down from
    // the panel's top, the equipment's grows up from its bottom.
    private void Apply()
    {
        // An edge of -300 gives centre -150 and height 300, covering 0 down to -300; the sign is
        // flipped because a height must be positive.
        if (_weaponInfoShowPanel is not null)
            _weaponInfoShowPanel.ClipRegion = new Vector4(_weaponInfoShowPanel.ClipRegion.X, _weaponBottom / 2f, _weaponInfoShowPanel.ClipRegion.Z, -_weaponBottom);
        if (_equipmentInfoShowPanel is not null)
            _equipmentInfoShowPanel.ClipRegion = new Vector4(_equipmentInfoShowPanel.ClipRegion.X, _equipmentTop / 2f, _equipmentInfoShowPanel.ClipRegion.Z, _equipmentTop);
    }
}
