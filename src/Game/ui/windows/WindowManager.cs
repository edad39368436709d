using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Menu;

/// <summary>
/// Owns the windows that sit as direct children of its object (and any extra ones). It swaps the
/// set of visible windows (every leaving window finishes its dismissal before the new set starts
/// showing, all in the same frame), optionally switching the interface's touch input off
/// meanwhile, and it keeps its visible popups stacked in sibling order whenever one is about to show.
/// </summary>
public class WindowManager : Component
{
    private const int PopupDepthStep = 5;

    [Serialized] private bool _blockInputInTransitions;
    [Serialized] private List<Window> _extraWindows = [];
    [Serialized] private int _startPopupDepth = 6;
    private readonly List<Window> _windowsToDismiss = [];
    private readonly List<Window> _windowsToShow = [];
    private int _windowChangeCount;

    /// <summary>Whether <see cref="ShowWindows(Window[])"/> switches the interface's input off while its transition runs.</summary>
    public bool BlockInputInTransitions
    {
        get => _blockInputInTransitions;
        set => _blockInputInTransitions = value;
    }

    /// <summary>Windows elsewhere in the hierarchy that this manager treats as its own.</summary>
    public List<Window> ExtraWindows
    {
        get => _extraWindows;
        set => _extraWindows = value;
    }

    /// <summary>The panel depth and sorting order of the lowest visible popup.</summary>
    public int StartPopupDepth
    {
        get => _startPopupDepth;
        set => _startPopupDepth = value;
    }

    /// <summary>How many times the set of windows has been replaced.</summary>
    public int WindowChangeCount => _windowChangeCount;

    /// <summary>The visible child windows in sibling order, then the visible extra windows.</summary>
    public IReadOnlyList<Window> ActiveWindows
    {
        get
        {
            var windows = new List<Window>();
            foreach (var child in Transform.Children)
                if (child.SceneObject.ActiveInHierarchy && child.SceneObject.GetComponent<Window>() is { } window) windows.Add(window);
            foreach (var extra in _extraWindows)
                if (extra.SceneObject.ActiveInHierarchy) windows.Add(extra);
            return windows;
        }
    }

    /// <summary>The child popups in sibling order, visible or not.</summary>
    public IReadOnlyList<PopupWindow> PopupWindows
    {
        get
        {
            var popups = new List<PopupWindow>();
            foreach (var child in Transform.Children)
                if (child.SceneObject.GetComponent<PopupWindow>() is { } popup) popups.Add(popup);
            return popups;
        }
    }

    public IReadOnlyList<PopupWindow> ActivePopupWindows
    {
        get
        {
            var popups = new List<PopupWindow>();
            foreach (var popup in PopupWindows)
                if (popup.SceneObject.ActiveInHierarchy) popups.Add(popup);
            return popups;
        }
    }

    public int ActivePopupCount => ActivePopupWindows.Count;

    /// <summary>The visible popup whose panel is deepest; the earlier sibling on a tie; null when none is visible.</summary>
    public PopupWindow? ActivePopupTop
    {
        get
        {
            PopupWindow? top = null;
            var topDepth = 0;
            foreach (var popup in ActivePopupWindows)
            {
                if (popup.GetComponent<Panel>() is not { } panel) continue;
                if (top is not null && panel.Depth <= topDepth) continue;
                top = popup;
                topDepth = panel.Depth;
            }
            return top;
        }
    }

    public void ShowWindows(List<Window> showWindows) => ShowWindows(showWindows.ToArray());

    /// <summary>Makes <paramref name="showWindows"/> the only visible windows of this manager, with transitions.</summary>
    public void ShowWindows(Window[] showWindows)
    {
        foreach (var window in _windowsToShow) window.Shown -= OnWindowShown;
        _windowsToShow.Clear();
        _windowsToShow.AddRange(showWindows);

        foreach (var window in _windowsToDismiss) window.Dismissed -= OnWindowDismissed;
        _windowsToDismiss.Clear();
        foreach (var window in ActiveWindows)
            if (Array.IndexOf(showWindows, window) < 0) _windowsToDismiss.Add(window);

        TakeInputBlock();
        foreach (var window in _windowsToDismiss.ToArray())
        {
            window.Dismiss();
            if (window.IsTransitioning) window.Dismissed += OnWindowDismissed;
        }
        _windowsToDismiss.RemoveAll(window => !window.IsTransitioning);
        CheckDismissals();
        _windowChangeCount++;
    }

    /// <summary>Dismisses every visible window of the manager.</summary>
    public void HideAllWindows() => ShowWindows(Array.Empty<Window>());

    /// <summary>Ends, one frame or more later, at the first frame with no transition running.</summary>
    public Routine WaitTransitions() => StartRoutine(Until(() => _windowsToShow.Count == 0 && _windowsToDismiss.Count == 0));

    /// <summary>Ends, one frame or more later, at the first frame in which <paramref name="window"/> is visible and done opening.</summary>
    public Routine WaitWindowShow(Window window) =>
        StartRoutine(Until(() => window.SceneObject.ActiveInHierarchy && !_windowsToShow.Contains(window)));

    /// <summary>Ends, one frame or more later, after the next change of the set of windows.</summary>
    public Routine WaitWindowChange()
    {
        var noted = _windowChangeCount;
        return StartRoutine(Until(() => _windowChangeCount != noted));
    }

    protected override void OnEnable()
    {
        foreach (var popup in PopupWindows) popup.WillShow += OnPopupWillShow;
    }

    protected override void OnDisable()
    {
        var inTransition = _windowsToShow.Count > 0 || _windowsToDismiss.Count > 0;
        foreach (var window in _windowsToShow) window.Shown -= OnWindowShown;
        foreach (var window in _windowsToDismiss) window.Dismissed -= OnWindowDismissed;
        _windowsToShow.Clear();
        _windowsToDismiss.Clear();
        // The dropped transition will never end, so it hands its block back now rather than
        // leaving the interface deaf until some other transition runs.
        if (inTransition) GiveBackInputBlock();
        foreach (var popup in PopupWindows) popup.WillShow -= OnPopupWillShow;
    }

    private static IEnumerator Until(Func<bool> done)
    {
        yield return null;
        while (!done()) yield return null;
    }

    private void CheckDismissals()
    {
        if (_windowsToDismiss.Count > 0) return;
        if (_windowsToShow.Count > 0)
        {
            foreach (var window in _windowsToShow.ToArray())
            {
                window.Show();
                if (window.IsTransitioning) window.Shown += OnWindowShown;
            }
            _windowsToShow.RemoveAll(window => !window.IsTransitioning);
            if (_windowsToShow.Count > 0) return;
        }
        GiveBackInputBlock();
    }

    private void OnWindowDismissed(Window window)
    {
        _windowsToDismiss.Remove(window);
        window.Dismissed -= OnWindowDismissed;
        CheckDismissals();
    }

    private void OnWindowShown(Window window)
    {
        _windowsToShow.Remove(window);
        window.Shown -= OnWindowShown;
        if (_windowsToShow.Count == 0) GiveBackInputBlock();
    }

    /// <summary>Gives the visible popups rising depths in sibling order, whichever was shown last.</summary>
    private void OnPopupWillShow(Window shown)
    {
        var depth = _startPopupDepth;
        foreach (var popup in ActivePopupWindows)
        {
            if (popup.GetComponent<Panel>() is not { } panel) continue;
            panel.Depth = depth;
            panel.SortingOrder = depth;
            foreach (var follower in popup.GetComponentsInChildren<SetPanelDepth>(includeInactive: true)) follower.SetSortOrder();
            depth += PopupDepthStep;
        }
    }

    private void TakeInputBlock()
    {
        if (_blockInputInTransitions) UIInputBlock.Take();
    }

    private void GiveBackInputBlock()
    {
        if (_blockInputInTransitions) UIInputBlock.GiveBack();
    }
}
