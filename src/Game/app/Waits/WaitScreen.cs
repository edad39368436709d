using Engine;
using Engine.Core;
using Engine.Devices;
using Engine.UI;

namespace Framework;

/// <summary>
/// A wait the player sees (a scene load, a content download, a payment): while one is up, the back
/// key belongs to it, so neither the menus nor the popups beneath act on a press meant for the wait.
/// Windows drawn above the wait, such as the store's own dialog, keep theirs.
/// </summary>
public sealed class WaitScreen : Component
{
    private static readonly RunValue<List<WaitScreen>?> _shown = new(null);
    private static readonly RunValue<bool> _pressTaken = new(false);

    private int _sortingOrder;

    /// <summary>True while any wait is up, or while the press a wait took is still on its way up.</summary>
    public static bool HoldsBackKey => HoldsBackKeyOver(int.MinValue);

    /// <summary>True while a wait drawn above <paramref name="sortingOrder"/> is up, or the press a wait took is still going.</summary>
    public static bool HoldsBackKeyOver(int sortingOrder) =>
        PressTaken || (_shown.Value?.Exists(wait => wait._sortingOrder > sortingOrder) ?? false);

    /// <summary>A wait acted on the back key's press: its release must not go on to the screens beneath.</summary>
    public static void TakeBackPress() => _pressTaken.Value = true;

    protected override void OnEnable()
    {
        _sortingOrder = GetComponentInParent<Panel>(includeInactive: true)?.SortingOrder ?? 0;
        (_shown.Value ??= []).Add(this);
    }

    protected override void OnDisable() => _shown.Value?.Remove(this);

    /// <summary>Once a taken press is neither held nor released in a frame, it is over.</summary>
    public static void ForgetReleasedPress()
    {
        if (_pressTaken.Value && !Input.GetKey(KeyCode.Escape) && !Input.GetKeyUp(KeyCode.Escape)) _pressTaken.Value = false;
    }

    private static bool PressTaken => _pressTaken.Value;
}
