/*
 * Shows the weapon that Sales.GetBestDiscountWeapon picks, or the plain background when there is
 * none. UpdateUI runs on each enable and again when App.OnABTestsChanged fires, and keeps its pick
 * in _featuredWeapon. OnSelectWeapon reads that field rather than asking again, so a tap opens the
 * weapon that was last drawn. Disabling the block returns the shared viewer to its main camera.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Menu;

/// <summary>The category screen's featured block: the weapon with the best sale discount in its own camera view, one tap from the arsenal.</summary>
public class FeaturedWeapon : Component
{
    public Label? _weaponTitle;
    public SceneObject? _featuredGroup;
    public SceneObject? _fade;
    public SceneObject? _bg;
    public BuyPanel? _buyPanel;
    public RifleView? _rifleView;
    public Camera? _featuredWeaponCamera;
    public float _weaponAngle = -130f;
    public float _weaponFromAngle = -50f;
    public Control? _control;
    public Arsenal? _arsenal;
    public Screen? _arsenalScreen;

    private WeaponData? _featuredWeapon;

    public WeaponData? Featured => _featuredWeapon;

    public void UpdateUI()
    {
        // A missing App.Offers gives null here and so ends in the same branch as having no
        // discounted weapon: the title group goes off and the plain background replaces the fade.
        _featuredWeapon = App.Offers?.Sales.GetBestDiscountWeapon();
        if (_featuredWeapon is not { } weapon)
        {
            _fade?.SetActive(false);
            _bg?.SetActive(true);
            _featuredGroup?.SetActive(false);
            return;
        }
        _featuredGroup?.SetActive(true);
        if (_weaponTitle is not null) _weaponTitle.Text = weapon.Title + " " + weapon.WeaponCategoryText;
        if (_buyPanel is not null) _buyPanel.Item = weapon;
        _rifleView?.ShowWeapon(weapon, true);
        _rifleView?.SwitchToCamera(_featuredWeaponCamera, _weaponAngle, _weaponFromAngle);
        _bg?.SetActive(false);
        _fade?.SetActive(true);
    }

    [ByName]
    public void OnSelectWeapon()
    {
        if (_featuredWeapon is not { } weapon || _arsenal is null) return;
        // The arsenal gets its category and weapon before the screen is shown, so it opens with
        // this selection already made.
        _arsenal.SelectedCategory = weapon.WeaponCategory;
        _arsenal.SelectedWeapon = weapon;
        if (_arsenalScreen is not null) _control?.ShowScreen(_arsenalScreen);
    }

    protected override void Start() => App.OnABTestsChanged += UpdateUI;

    protected override void OnEnable() => UpdateUI();

    protected override void OnDisable() => _rifleView?.SwitchToMainCamera();

    protected override void OnDestroy() => App.OnABTestsChanged -= UpdateUI;
}
