/*
 * Opens, hides and destroys interface panels by name and keeps the order in which the back key
 * walks through them. Init finds the two roots, registers the panels already placed under them and
 * hooks Step to the shared update list; CheckInit keeps that from happening twice. OpenPanel gets
 * a cached template from LoadPanel, instantiates it under the root for its type, then stacks its
 * name and activates it. Template info, live instances and the return stack are all keyed by that
 * name. Hiding may leave all three entries in place, so being recorded does not mean being
 * visible.
 */
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Core;
using Engine.Devices;
using Engine.UI.CanvasUI;

/// <summary>
/// The tools library's panel manager for scenes of the second interface system: panel templates
/// by name, panels under a normal and a popup root, a stack of shown panels that the back key
/// walks down, and the one-handler tip channel any feature reports short texts through.
/// </summary>
public class UPanelManager : USingletonComponent<UPanelManager>
{
    public const string PREFAB_PATH = "UIPrefabs/";
    public const string UPANEL_BASE = "UPanelBase";
    public const string NormalRootName = "_NormalRoot";
    public const string PopupRootName = "_PopupRoot";
    public const int NormalRootLayer = 0;
    public const int PopupRootLayer = 10000;

    public bool UseDefaultBackKey = true;
    /// <summary>
    /// While on, PanelReturn just sends OnClose to the top panel, which must do its own hiding and
    /// unstacking. While off, the manager runs retFunc or hides the panel itself, so special back
    /// functions take effect there in this mode.
    /// </summary>
    public bool useOnCloseEvent = true;
    public bool AutoCanvasOrder = true;
    public Transform? TipRoot;
    public SceneObject? tipsPrefab;
    public Vector3 tipsStartPos;

    /// <summary>
    /// A null value records a template that loaded without a UVisualPanel, so later calls return
    /// null without loading or logging again. A template that was not found is not stored and is
    /// looked up anew on each call.
    /// </summary>
    private readonly Dictionary<string, UPanelInfo?> _panelInfoMap = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Transform> _panelTransformMap = new(StringComparer.Ordinal);
    private readonly List<string> _mShownPanelStack = [];
    private Action<string>? _showTipEvent;
    private bool _isAlreadyInit;
    private Transform? _normalParent;
    private Transform? _popupParent;
    private URootsLayer? _normalLayer;
    private URootsLayer? _popupLayer;

    /// <summary>The one tip handler: adding replaces it, removing any handler leaves an empty one.</summary>
    public event Action<string>? ShowTipEvent
    {
        add => _showTipEvent = value;
        remove => _showTipEvent = EmptyTip;
    }

    /// <summary>
    /// Counts stack entries, not visible panels: a normal panel with canReturn stays stacked after
    /// HidePanel(name, false).
    /// </summary>
    public bool HasPanelShown => _mShownPanelStack.Count > 0;

    /// <summary>The top of the return stack, or "" when it is empty.</summary>
    public string TopPanelName => _mShownPanelStack.Count > 0 ? _mShownPanelStack[^1] : "";

    /// <summary>The return stack, oldest first.</summary>
    public IReadOnlyList<string> ShownPanelStack => _mShownPanelStack;

    public bool IsInitialized => _isAlreadyInit;

    public void ShowTips(string tip) => _showTipEvent?.Invoke(tip);

    public void ShowAlertTip(string tips)
    {
    }

    public void CheckInit()
    {
        if (!_isAlreadyInit) Init();
    }

    /// <summary>
    /// Go through CheckInit instead of calling this again: each run adds Step once more, while
    /// OnDestroy takes it off once. It also overwrites the tip handler, so a custom one has to be
    /// added afterwards.
    /// </summary>
    public void Init()
    {
        _isAlreadyInit = true;
        UTools.CheckTransform();
        UTools.UpdateList += Step;
        // The library leaves the channel silent; the game shows the reports as floating tips.
        _showTipEvent = ShowThroughTipsManager;
        _normalParent = SceneObject.Find(NormalRootName)?.Transform;
        _popupParent = SceneObject.Find(PopupRootName)?.Transform;
        if (_normalParent is null || _popupParent is null)
            Log.Error($"The panel manager needs the roots {NormalRootName} and {PopupRootName} in its scene.");
        _normalLayer = RootLayer(_normalParent, NormalRootLayer);
        _popupLayer = RootLayer(_popupParent, PopupRootLayer);
        RegisterPlaced(_normalParent);
        RegisterPlaced(_popupParent);
    }

    public UPanelInfo? LoadPanel(string panelName)
    {
        if (_panelInfoMap.TryGetValue(panelName, out var cached)) return cached;
        var template = UDataSupport.Instance is { } adapter && adapter.loadPanelByUser()
            ? adapter.loadPanelResource(panelName) as SceneObject
            : Resources.Load<SceneObject>(PREFAB_PATH + panelName);
        if (template is null)
        {
            Log.Error("找不到预制体UIPrefabs/" + panelName + ",请检查路径或名称");
            return null;
        }
        // The template itself is switched off so that copies start inactive, and OpenPanel can
        // name, place and stack a copy before its enabling code runs.
        template.SetActive(false);
        var info = GetPanelInfoFromTransform(template.Transform);
        _panelInfoMap[panelName] = info;
        return info;
    }

    public UPanelInfo? GetPanelInfoFromTransform(Transform trans)
    {
        if (trans.SceneObject.GetComponent<UVisualPanel>() is not { } panel)
        {
            Log.Error(trans.SceneObject.Name + "上没有面板脚本！");
            return null;
        }
        return new UPanelInfo(panel.Transform, panel.panelType, panel.canReturn, panel.destoryOnLoad, null);
    }

    /// <summary>
    /// The function is kept on the cached info, hence the load when none is cached yet; null
    /// restores the normal close. DestroyAndRecycleAllPanel forgets the info of the panels it
    /// destroys, and their functions with it.
    /// </summary>
    public void SetPanelSpecialFunction(string panelName, Action? specialFunction)
    {
        if (LoadPanel(panelName) is { } info) info.retFunc = specialFunction;
    }

    public void OpenPanel<T>(string? fromPanelName, bool open) => OpenPanel(typeof(T).Name, fromPanelName, open);

    /// <summary>Creates the panel (hidden) on first use; with <paramref name="open"/> also shows it on top of the stack.</summary>
    public void OpenPanel(string toPanelName, string? fromPanelName, bool open)
    {
        CheckInit();
        var info = LoadPanel(toPanelName);
        // A hidden instance still in the map is reused. If the template failed to load, nothing is
        // created and the method ends quietly below, since LoadPanel has done the logging.
        if (GetShownPanel(toPanelName) is null && info?.trans is { } template)
        {
            var parent = info.type == UPanelType.PopupScreen ? _popupParent : _normalParent;
            var panel = Instantiate(template.SceneObject, parent, false);
            panel.Name = toPanelName;
            panel.Transform.LocalPosition = Vector3.Zero;
            panel.Transform.LocalScale = Vector3.One;
            panel.GetComponent<RectTransform>()?.Stretch();
            AddShownPanel(toPanelName, panel.Transform);
        }
        if (!open || GetShownPanel(toPanelName) is not { } shown) return;
        // Stacked before activation, so code that runs as the panel is enabled already finds it as
        // TopPanelName.
        AddReturnFunction(toPanelName);
        shown.SceneObject.SetActive(true);
        shown.SceneObject.SendMessage("UpdateLayerOnEnable", null, SendMessageOptions.DontRequireReceiver);
    }

    public void HidePanel<T>(bool isDestoryOnHide) => HidePanel(typeof(T).Name, isDestoryOnHide);

    public void HidePanel(string panelName, bool isDestoryOnHide)
    {
        if (GetShownPanel(panelName) is not { } panel) return;
        panel.SceneObject.SetActive(false);
        if (isDestoryOnHide)
        {
            Destroy(panel.SceneObject);
            // Dropping the instance record makes the next OpenPanel build a new copy from the
            // template, which stays cached.
            RemoveShownPanel(panelName);
            RemovePanelStack(panelName);
        }
        RemoveReturnFunction(panelName);
    }

    /// <summary>The back key: the top panel closes itself, or runs its own back action, or is hidden and the normal panel below comes back.</summary>
    public void PanelReturn()
    {
        if (useOnCloseEvent)
        {
            GetTopShownPanel()?.SceneObject.SendMessage("OnClose", null, SendMessageOptions.DontRequireReceiver);
            return;
        }
        if (!HasPanelShown) return;
        var name = TopPanelName;
        if (GetPanelInfo(name) is not { } info) return;
        if (info.retFunc is { } special)
        {
            // The panel and its stack entry stay as they are unless the special function changes
            // them.
            special();
            return;
        }
        HidePanel(name, false);
        // HidePanel keeps a returnable normal panel stacked, so without this the next back press
        // would meet the same name again. With normal panels [A, B], B is hidden and removed, then
        // A is reopened; closing a popup reopens nothing.
        RemovePanelStack(name);
        if (HasPanelShown && GetPanelInfo(TopPanelName) is not null && info.type == UPanelType.NormalScreen)
            OpenPanel(TopPanelName, null, true);
    }

    /// <summary>Hides and unstacks every panel above the last <paramref name="panelName"/>; the bottom entry always stays.</summary>
    public void CleanUIPanel(string panelName)
    {
        // With [A, B, C, D] and "B", D and C are hidden and removed, and the walk stops at B. A
        // name that is not stacked clears everything down to A.
        for (var i = _mShownPanelStack.Count - 1; i >= 1; i--)
        {
            // Hiding can run a panel's own code, which may take further entries off and leave the
            // index past the end.
            if (i >= _mShownPanelStack.Count) continue;
            var entry = _mShownPanelStack[i];
            if (entry == panelName) return;
            HidePanel(entry, false);
            // Hiding a popup already took it off; the entry still leaves only once.
            if (i < _mShownPanelStack.Count && _mShownPanelStack[i] == entry) _mShownPanelStack.RemoveAt(i);
        }
    }

    public string? GetCurrentOpenPanel(UPanelType type)
    {
        // Searches the instance map, not the stack, so with several active panels of one type the
        // result need not be the topmost.
        foreach (var (name, panel) in _panelTransformMap)
        {
            if (panel.SceneObject.IsAlive() && GetPanelInfo(name) is { } info && panel.SceneObject.ActiveSelf && info.type == type)
                return name;
        }
        return null;
    }

    public void DestroyAllPanel()
    {
        // Walks a snapshot, because entries are removed inside the loop. Every panel is hidden,
        // but just those marked destoryOnLoad are destroyed; the others remain for reuse.
        foreach (var (name, panel) in _panelTransformMap.ToList())
        {
            HidePanel(name, false);
            if (GetPanelInfo(name) is not { destoryOnLoad: true }) continue;
            Destroy(panel.SceneObject);
            RemoveShownPanel(name);
        }
        Resources.UnloadUnusedAssets();
    }

    public void DoRealDestroyAllPanel() => DestroyLoadBound(forgetInfo: false);

    public void DestroyAndRecycleAllPanel() => DestroyLoadBound(forgetInfo: true);

    public void AddPanelStack(string name) => _mShownPanelStack.Add(name);

    public void RemovePanelStack(string name) => _mShownPanelStack.Remove(name);

    public bool IsPanelShown(string name) => _mShownPanelStack.Contains(name);

    /// <summary>
    /// Moves the name to the top instead of stacking it twice: opening A on [A, B, C] gives [B, C,
    /// A].
    /// </summary>
    public void AddReturnFunction(string toPanelName)
    {
        _mShownPanelStack.Remove(toPanelName);
        _mShownPanelStack.Add(toPanelName);
    }

    /// <summary>Popups and panels that back cannot return to leave the stack when hidden; the others stay to be returned to.</summary>
    public void RemoveReturnFunction(string panelName)
    {
        if (GetPanelInfo(panelName) is { } info && (!info.canReturn || info.type == UPanelType.PopupScreen))
            _mShownPanelStack.Remove(panelName);
    }

    public UPanelInfo? GetPanelInfo(string name) => _panelInfoMap.GetValueOrDefault(name);

    public void CachePanelInfo(string name, UPanelInfo? info) => _panelInfoMap[name] = info;

    public Transform? GetShownPanel(string name) => _panelTransformMap.GetValueOrDefault(name);

    public Transform? GetTopShownPanel() => HasPanelShown ? GetShownPanel(TopPanelName) : null;

    public List<Transform> GetAllShownsPanel() => [.. _panelTransformMap.Values];

    /// <summary>
    /// An instance already recorded under the name is kept; call RemoveShownPanel first to replace
    /// it.
    /// </summary>
    public void AddShownPanel(string name, Transform panel) => _panelTransformMap.TryAdd(name, panel);

    public void RemoveShownPanel(string name) => _panelTransformMap.Remove(name);

    public int GetPanelRootsLayer(UPanelType type)
    {
        CheckInit();
        // A missing root gives 0, the same number as the normal root's default.
        return LayerOf(type)?.rootsLayer ?? 0;
    }

    public void SetPanelRootsLayer(UPanelType type, int layer)
    {
        CheckInit();
        if (LayerOf(type) is { } roots) roots.rootsLayer = layer;
    }

    protected override void Awake() => CheckInit();

    protected override void OnDestroy()
    {
        // Unhooks the step so the update list does not keep calling a destroyed manager.
        if (_isAlreadyInit) UTools.UpdateList -= Step;
    }

    private static void EmptyTip(string tip)
    {
    }

    private static void ShowThroughTipsManager(string tip)
    {
        if (TipsManager.Instance.IsAlive()) TipsManager.Instance.ShowTips(tip);
    }

    private static URootsLayer? RootLayer(Transform? root, int defaultLayer)
    {
        if (root is null) return null;
        // A layer component already on the root keeps its own value; the default goes to one added
        // here.
        if (root.SceneObject.GetComponent<URootsLayer>() is { } layer) return layer;
        layer = root.SceneObject.AddComponent<URootsLayer>();
        layer.rootsLayer = defaultLayer;
        return layer;
    }

    private URootsLayer? LayerOf(UPanelType type) => type switch
    {
        UPanelType.NormalScreen => _normalLayer,
        UPanelType.PopupScreen => _popupLayer,
        _ => null,
    };

    private void RegisterPlaced(Transform? root)
    {
        if (root is null) return;
        foreach (var child in root.Children.ToList())
        {
            var name = child.SceneObject.Name;
            // The info comes from the template with the child's name, not from the child, so a
            // placed object must be named like its prefab. Without a template the child is still
            // registered, but GetPanelInfo returns null for it.
            LoadPanel(name);
            AddShownPanel(name, child);
            // Init registers the normal root first, so active popups land above active normal
            // panels and back reaches them first.
            if (child.SceneObject.ActiveSelf) AddReturnFunction(name);
        }
    }

    /// <summary>
    /// Destroys the destoryOnLoad panels without hiding them first and leaves the return stack
    /// untouched. With forgetInfo the cached template info goes too, so the next open loads the
    /// template again.
    /// </summary>
    private void DestroyLoadBound(bool forgetInfo)
    {
        foreach (var (name, panel) in _panelTransformMap.ToList())
        {
            if (GetPanelInfo(name) is not { destoryOnLoad: true }) continue;
            Destroy(panel.SceneObject);
            RemoveShownPanel(name);
            if (forgetInfo) _panelInfoMap.Remove(name);
        }
        Resources.UnloadUnusedAssets();
    }

    private void Step()
    {
        if (UseDefaultBackKey && Input.GetKeyDown(KeyCode.Escape)) PanelReturn();
    }
}
