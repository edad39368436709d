using Engine.Core;
using Engine.UI;

namespace Menu;

/// <summary>A category screen button: which list it opens, and the pointer the pre-mission check can ask for once.</summary>
public class ArsenalCategoryButton : Component
{
    public WeaponData.Category _category;
    public bool _isSpecial;
    public SceneObject? _ordersReady;
    public SceneObject? selectTip;
    public Button? _button;

    public event Action<ArsenalCategoryButton>? Clicked;

    public WeaponData.Category WeaponCategory => _category;

    public bool IsSpecial => _isSpecial;

    public SceneObject? SelectTip => selectTip;

    public Button? GetButton() => _button;

    protected override void Awake()
    {
        if (_button is not null) return;
        _button = GetComponent<Button>();
        _button?.Clicked.Add(OnButtonClicked);
    }

    protected override void OnEnable()
    {
        if (RifleView.Instance is { } view) view.SceneObject.SetActive(true);
        _ordersReady?.SetActive(false);
        // The pointer is a one-shot request: the first matching button takes it.
        if (_category == App.tutorialSelectWeaponDataCategory && _category != WeaponData.Category.None)
        {
            selectTip?.SetActive(!_isSpecial);
            App.tutorialSelectWeaponDataCategory = WeaponData.Category.None;
        }
        else
        {
            selectTip?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        _button?.Clicked.Remove(OnButtonClicked);
        _button = null;
    }

    private void OnButtonClicked() => Clicked?.Invoke(this);
}
