/*
 * Keeps a scroll of weapon pages in step with the chosen tab. A tab's tap reaches
 * ToggleValueChanged, which stores the tab's special flag and category and ends in UpdateUI; that
 * marks the tabs and hands over to UpdateWeaponList, which rebuilds the pages when the category,
 * the special flag or the given weapon list differs from the last build. Opening the window and a
 * change of the user's selected weapon take the same route.
 */
using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>The weapon book: a tab per category and one for the specials, and a page per available weapon of the chosen tab, each leading into the arsenal.</summary>
public class WeaponBooks : Window
{
    public List<WeaponBookCategory> _weaponBookCategorys = [];
    public ScrollView? _weaponsScroll;
    public SceneObject? _weaponsParent;
    public ArsenalBook? _weaponArsenalBook;
    public Control? _menuControl;
    public Arsenal? _arsenal;
    public DialogPopup? _dialogPopup;
    public WeaponData? _offer;
    /// <summary>
    /// When set, this list is shown in place of the category's own; assigning it changes nothing on
    /// screen until the next UpdateUI.
    /// </summary>
    public WeaponData[]? _weaponShowList;

    private readonly List<ArsenalBook> _pages = [];
    private WeaponData.Category _selectedCategory;
    private WeaponData.Category _currentCategory;
    private bool _wasSpecial;
    private WeaponData[]? _lastPromotion;
    /// <summary>
    /// False until the first build, so a category that happens to equal the enum's default is still
    /// built the first time.
    /// </summary>
    private bool _built;
    private UserSelf.Profile? _user;

    public bool ShowSpecial { get; set; }

    public WeaponData.Category SelectedCategory
    {
        get => _selectedCategory;
        set
        {
            if (value == _selectedCategory) return;
            _selectedCategory = value;
            UpdateUI();
        }
    }

    public IReadOnlyList<ArsenalBook> Pages => _pages;

    public void UpdateUI()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            foreach (var tab in _weaponBookCategorys)
            {
                if (tab.GetComponent<Toggle>() is not { } toggle) continue;
                var on = tab.WeaponCategory == _selectedCategory;
                toggle.Set(on, false);
                tab.BeSelect = on;
            }
        }
        UpdateWeaponList();
    }

    /// <summary>A tab's toggle changed: it picks its list, and the tab that is on stays on.</summary>
    [ByName]
    public void ToggleValueChanged()
    {
        if (Toggle.Current is not { } toggle || toggle.GetComponent<WeaponBookCategory>() is not { } tab) return;
        // Set before the category, whose setter runs UpdateUI at once and would otherwise build
        // the pages with the old flag.
        ShowSpecial = tab.BeSpecial;
        if (tab.WeaponCategory == _selectedCategory && !toggle.Value) toggle.Set(true, false);
        else if (toggle.Value && tab.WeaponCategory != _selectedCategory) SelectedCategory = tab.WeaponCategory;
        // Covers a change of the special flag alone; after a category change the list is already
        // built and UpdateWeaponList returns early.
        UpdateUI();
        StartRoutine(ScrollSettling.Run(_weaponsScroll, true));
    }

    protected override void Awake()
    {
        base.Awake();
        // Kept so that OnDestroy unsubscribes from the same user object that was subscribed here.
        _user = App.User;
        if (_user is not null) _user.SelectedWeaponChanged += OnSelectedWeaponChanged;
    }

    protected override void OnEnable()
    {
        StopAllRoutines();
        // Written to the field, because the property's setter skips an unchanged value and the
        // tabs need marking on opening.
        _selectedCategory = WeaponData.Category.SniperRifle;
        UpdateUI();
        _weaponsParent?.GetComponent<Grid>()?.Reposition();
        StartRoutine(ScrollSettling.Run(_weaponsScroll, false));
    }

    protected override void OnWillDismiss()
    {
        UpdateUI();
        base.OnWillDismiss();
    }

    protected override void OnDestroy()
    {
        if (_user is not null) _user.SelectedWeaponChanged -= OnSelectedWeaponChanged;
    }

    private void OnSelectedWeaponChanged(WeaponData? from, WeaponData? to) => UpdateUI();

    private void UpdateWeaponList()
    {
        if (_selectedCategory == WeaponData.Category.None && !ShowSpecial) _selectedCategory = WeaponData.Category.SniperRifle;
        if (_built && _selectedCategory == _currentCategory && ShowSpecial == _wasSpecial && Arsenal.SameList(_weaponShowList, _lastPromotion)) return;
        (_built, _currentCategory, _wasSpecial, _lastPromotion) = (true, _selectedCategory, ShowSpecial, _weaponShowList);
        foreach (var page in _pages)
        {
            page.Data = null;
            // Removed at once rather than later, so the grid's Reposition below meets the new
            // pages alone.
            EngineObject.DestroyImmediate(page.SceneObject);
        }
        _pages.Clear();
        if (_weaponArsenalBook is null || _weaponsParent is null) return;
        foreach (var weapon in _weaponShowList ?? Arsenal.ListedWeapons(_selectedCategory, ShowSpecial, _offer))
        {
            var page = EngineObject.Instantiate(_weaponArsenalBook.SceneObject, _weaponsParent.Transform, false).GetComponent<ArsenalBook>()!;
            page.SceneObject.Name = weapon.UniqueId;
            page.SceneObject.SetActive(true);
            page.Data = weapon;
            page.SetMenuControl(_menuControl, _arsenal);
            _pages.Add(page);
        }
        _weaponsParent.GetComponent<Grid>()?.Reposition();
        if (_weaponsScroll is null) return;
        _weaponsScroll.ResetPosition();
        _weaponsScroll.RestrictWithinBounds(true);
    }
}
