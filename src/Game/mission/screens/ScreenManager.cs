using Engine.Core;

namespace GameScreen;

/// <summary>
/// Shows one in-mission screen at a time and one popup at a time, later popups waiting in line.
/// Screens are its own object's direct children carrying <see cref="Screen"/>; popups are the
/// direct children of the popups' window manager. Both are found once, at creation.
/// </summary>
public class ScreenManager : Component
{
    [Serialized] private Menu.WindowManager? _popupsWindowManager;
    private readonly List<Screen> _screenList = [];
    private readonly List<Transform> _popupList = [];
    private readonly List<Transform> _popupToShow = [];
    private Transform? _shownPopup;

    /// <summary>The window manager whose object's direct children are the in-mission popups.</summary>
    public Menu.WindowManager? PopupsWindowManager
    {
        get => _popupsWindowManager;
        set => _popupsWindowManager = value;
    }

    /// <summary>Whether any popup window of the popups' window manager is on screen.</summary>
    public bool AnyPopupActive => _popupsWindowManager.IsAlive() && _popupsWindowManager.ActivePopupWindows.Count > 0;

    /// <summary>Shows every screen that carries a <typeparamref name="T"/> and hides the rest.</summary>
    public void ShowScreen<T>() where T : class
    {
        foreach (var screen in _screenList) screen.SceneObject.SetActive(screen.GetComponent<T>() is not null);
    }

    public T? GetScreen<T>() where T : class
    {
        foreach (var screen in _screenList)
            if (screen.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Shows the last popup that carries a <typeparamref name="T"/>, or queues it while another popup holds the slot.</summary>
    public void ShowPopup<T>() where T : class
    {
        FreeClosedSlot();
        Transform? chosen = null;
        foreach (var popup in _popupList)
            if (popup.GetComponent<T>() is not null) chosen = popup;
        if (chosen is null) return;
        if (_shownPopup is null) Show(chosen);
        else _popupToShow.Add(chosen);
    }

    public T? GetPopup<T>() where T : class
    {
        foreach (var popup in _popupList)
            if (popup.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>The popup shown through <see cref="ShowPopup{T}"/> has closed: the next one in line shows.</summary>
    public void OnClosePopup()
    {
        _shownPopup = null;
        if (_popupToShow.Count == 0) return;
        var next = _popupToShow[0];
        _popupToShow.RemoveAt(0);
        Show(next);
    }

    public Screen? GetActiveScreen()
    {
        foreach (var screen in _screenList)
            if (screen.SceneObject.ActiveInHierarchy) return screen;
        return null;
    }

    /// <summary>Has every visible screen set itself up again: its components' creation and start hooks that opt in to calls by name.</summary>
    public void ReloadAllScreens()
    {
        foreach (var screen in _screenList)
        {
            if (!screen.SceneObject.ActiveInHierarchy) continue;
            screen.SendMessage("Awake", null, SendMessageOptions.DontRequireReceiver);
            screen.SendMessage("Start", null, SendMessageOptions.DontRequireReceiver);
        }
    }

    protected override void Awake()
    {
        foreach (var child in Transform.Children)
            if (child.SceneObject.GetComponent<Screen>() is { } screen) _screenList.Add(screen);
        if (_popupsWindowManager.IsAlive()) _popupList.AddRange(_popupsWindowManager.Transform.Children);
    }

    // Popups that never report their closing (the dialogs) would hold the slot for good, so a
    // shown popup whose object was switched off frees it here too.
    protected override void Update() => FreeClosedSlot();

    private void FreeClosedSlot()
    {
        if (_shownPopup is not null && !(_shownPopup.IsAlive() && _shownPopup.SceneObject.ActiveSelf)) OnClosePopup();
    }

    private void Show(Transform popup)
    {
        _shownPopup = popup;
        popup.SceneObject.SetActive(true);
    }
}
