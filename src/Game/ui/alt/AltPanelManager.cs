using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Devices;

/// <summary>
/// The panel manager of the alternative interface scenes: opens panels by name from their
/// templates, keeps the path of opened panels and walks back along it on the back key. A full
/// panel replaces the others of its window manager; popups and top panels show over it.
/// </summary>
public partial class AltPanelManager : Component
{
    public const string UiPrefabPath = "UIPrefabs/";
    public const string HomePanel = "Home";
    public const string UnfinishedTip = "界面暂未完成";

    private static readonly RunSlot<AltPanelManager> _instance = new();

    public List<PanelConfig> panelConfigs = [];

    private readonly Dictionary<string, Transform> _panelCache = new(StringComparer.Ordinal);
    private readonly List<string> _panelOpenList = [];

    /// <summary>The manager of the running alternative scene, or null.</summary>
    public static AltPanelManager? Instance => _instance.Value;

    /// <summary>Panels created so far, by name.</summary>
    public IReadOnlyDictionary<string, Transform> PanelCache => _panelCache;

    /// <summary>The open path, oldest first; no two neighbours are equal.</summary>
    public IReadOnlyList<string> PanelOpenList => _panelOpenList;

    private static bool ShowLog => TestController.Instance is { showLog: true };

    public void OpenPanel(string panelName, PanelEnum panelEnum, bool hidePre)
    {
        // The panel is found before the previous one goes, so a missing template leaves the screen
        // as it was; it has been reported once already, and a second tip would stack on the first.
        if (GetWindowTransform(panelName) is not { } panel) return;
        if (panelEnum == PanelEnum.Base && hidePre) HidePrePanel();
        panel.SceneObject.Name = panelName;
        var config = GetPanelConfig(panelEnum);
        var window = panel.SceneObject.GetComponent<Menu.Window>();
        if (window is not null)
        {
            if (panelEnum == PanelEnum.Base) config?.windowManager?.ShowWindows(new[] { window });
            else window.Show();
        }
        if (config?.rootTF is { } root) panel.SetParent(root, false);
        window?.Init(panelName);
        AddPanelInPath(panelName);
    }

    /// <summary>Dismisses the window; optionally takes it off the path and brings back the panel before it (home when none is left).</summary>
    public void HidePanel(Menu.Window window, bool moveOutPath, bool openPre)
    {
        window.Dismiss();
        if (moveOutPath) RemovePanelPath(window.PanelName);
        if (!openPre) return;
        if (_panelOpenList.Count == 0) OpenPanel(HomePanel, PanelEnum.Base, false);
        else OpenPanel(_panelOpenList[^1], PanelEnum.Base, true);
    }

    /// <summary>Back: closing a full panel reopens the previous one, closing a popup leaves the panel below as it is.</summary>
    public void PanelReturn()
    {
        if (_panelOpenList.Count == 0) return;
        if (CachedWindow(_panelOpenList[^1]) is not { } window) return;
        HidePanel(window, true, window.panelEnum == PanelEnum.Base);
    }

    public void HidePrePanel()
    {
        if (_panelOpenList.Count > 0 && CachedWindow(_panelOpenList[^1]) is { } window) HidePanel(window, false, false);
    }

    /// <summary>The panel's object, made from its template on first use; null (and a tip) when there is no template.</summary>
    public Transform? GetWindowTransform(string panelName)
    {
        if (_panelCache.TryGetValue(panelName, out var cached) && cached.SceneObject.IsAlive()) return cached;
        if (Resources.Load<SceneObject>(UiPrefabPath + panelName) is not { } template)
        {
            UPanelManager.Instance?.ShowTips(UnfinishedTip);
            return null;
        }
        var panel = Instantiate(template);
        panel.Name = panelName;
        _panelCache[panelName] = panel.Transform;
        return panel.Transform;
    }

    public PanelConfig? GetPanelConfig(PanelEnum panelEnum) =>
        panelConfigs.Find(c => c.panelEnum == panelEnum) ?? (panelConfigs.Count > 0 ? panelConfigs[0] : null);

    public void AddPanelInPath(string panelName)
    {
        if (_panelOpenList.Count > 0 && _panelOpenList[^1] == panelName) return;
        _panelOpenList.Add(panelName);
        if (ShowLog) Log.Error("添加界面   " + panelName);
    }

    /// <summary>Takes the last entry when it is the name, else the first entry with the name.</summary>
    public void RemovePanelPath(string panelName)
    {
        if (_panelOpenList.Count == 0) return;
        if (ShowLog) Log.Error("移出界面   " + _panelOpenList[^1]);
        if (_panelOpenList[^1] == panelName) _panelOpenList.RemoveAt(_panelOpenList.Count - 1);
        else _panelOpenList.Remove(panelName);
    }

    public bool CheckPanelInTop(string panelName) => _panelOpenList.Count > 0 && _panelOpenList[^1] == panelName;

    public bool CheckHasPanelOpen(string panelName) => _panelOpenList.Contains(panelName);

    /// <summary>Panels live as long as their scene; the manager never destroys one.</summary>
    public void DestroyPanel(string panelName)
    {
    }

    protected override void Awake() => _instance.Value = this;

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) PanelReturn();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) _instance.Value = null;
    }

    private Menu.Window? CachedWindow(string panelName) =>
        _panelCache.TryGetValue(panelName, out var panel) && panel.SceneObject.IsAlive() ? panel.SceneObject.GetComponent<Menu.Window>() : null;
}
