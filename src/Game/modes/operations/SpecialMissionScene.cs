using System.Collections;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.UI;

/// <summary>
/// The intro of a special operation, the other way in while the developer switch asks for it: the
/// mission's picture on the briefing-room board and, after a short real-time pause, a start button.
/// It lives in the scene "kaichang", loaded over the menus, and hides itself until a level is shown.
/// </summary>
public class SpecialMissionScene : Component
{
    public const string SceneName = "kaichang";

    private static readonly RunSlot<SpecialMissionScene> _instance = new();

    [Serialized] internal MeshRenderer? _levelPicture;
    [Serialized] internal SceneObject? _btnStart;
    [Serialized] internal float _delayShowStartBtn = 1.5f;
    private UIRoot? _menusRoot;

    public SpecialLevelData? mission;

    public static SpecialMissionScene? Instance => _instance.Value.IsAlive() ? _instance.Value : null;

    public void ShowLevel(SpecialLevelData level)
    {
        mission = level;
        _btnStart?.SetActive(false);
        SceneObject.SetActive(true);
        if (SceneManager.GetSceneByName(SceneName) is { } scene) SceneManager.SetActiveScene(scene);
        StartRoutine(ShowStartButton());
    }

    [ByName]
    public void StartMission()
    {
        if (mission is not null) App.PlayLevel(mission);
    }

    /// <summary>The menus' back action: the intro closes only once its start button is up.</summary>
    public void Dismiss()
    {
        if (_btnStart.IsAlive() && _btnStart.ActiveSelf) SceneObject.SetActive(false);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        if (SceneManager.GetSceneByName(App.MenusSceneName) is { } menus) SceneManager.SetActiveScene(menus);
    }

    protected override void Awake()
    {
        _instance.Value = this;
        SceneObject.SetActive(false);
    }

    // The room takes the whole screen: the menus' interface steps aside while it shows, still
    // listening for the back key through its navigator.
    protected override void OnEnable()
    {
        _menusRoot = Menu.Control.Instance?.SceneObject.GetComponentInParent<UIRoot>();
        if (_menusRoot is not null) _menusRoot.Enabled = false;
    }

    protected override void OnDisable()
    {
        if (_menusRoot.IsAlive()) _menusRoot.Enabled = true;
        _menusRoot = null;
    }

    protected override void Update()
    {
        if (_levelPicture is null || mission?.Picture is not { } picture) return;
        if (_levelPicture.SharedMaterials is [{ } material, ..] && material.MainTexture != picture) material.MainTexture = picture;
    }

    protected override void OnDestroy()
    {
        if (_instance.Value == this) _instance.Value = null;
    }

    private IEnumerator ShowStartButton()
    {
        yield return Wait.RealSeconds(_delayShowStartBtn);
        _btnStart?.SetActive(true);
    }
}
