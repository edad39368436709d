using System.Collections;
using Engine;
using Engine.Core;
using Engine.Maths;
using Engine.Scenes;
using Engine.UI;
using Menu;

namespace Samples.Menus;

/// <summary>Boots the game, then drives the menus' weapon viewer and a stats panel from a row of part buttons.</summary>
internal sealed class WeaponViewerScript : Component
{
    // The sample mission: the first city's fourth contract, which asks for more than a new rifle has.
    private const int SampleLevelIndex = 3;

    private static readonly (string Key, string Part)[] _parts =
    [
        ("WeaponViewerWhole", ""), ("WeaponViewerScope", "Scope"), ("WeaponViewerMuzzle", "Silencer"),
        ("WeaponViewerClip", "Clip"), ("WeaponViewerBody", "Body"),
    ];

    private RifleView? _view;
    private WeaponInfo? _info;
    private string _part = "";
    private int _weaponIndex;

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return SceneManager.LoadSceneAsync(GameScenes.Boot);
        while (global::App.Instance is null || SceneManager.ActiveScene.Name != GameScenes.Menus || RifleView.Instance is null
            || FindObjectOfType<Home>() is not { SceneObject.ActiveInHierarchy: true }) yield return null;
        // The menus' screens and top bar would sit over the viewer, and the title screen hides it.
        var ui = SceneObject.Find(MenusScene.RootName)?.Transform.Find("UI");
        foreach (var path in new[] { "Navigator", "TopBar" }) ui?.Find(path)?.SceneObject.SetActive(false);
        RifleView.Instance!.SceneObject.SetActive(true);

        // The demands grid follows the profile's selected weapon, and a weapon is selectable only
        // once it is owned and the first contracts are won: the check wins them and lends each
        // rifle it shows (run it with --data-dir to keep a real profile as it was).
        var user = global::App.User!;
        var levels = user.Regions[0].NormalLevels;
        foreach (var level in levels.Take(SampleLevelIndex).Where(l => !l.IsCompleted)) level.Win();
        if (levels.Count > SampleLevelIndex) user.Regions.SelectedLevel = levels[SampleLevelIndex];

        _view = RifleView.Instance;
        _info = WeaponInfoPanels.Build(Transform, 380f, 10f);
        _info.ShowMissionRecommended = true;
        _info.ShowMaxUpgrades = true;
        _info.SceneObject.SetActive(true);
        Buttons();
        var weapons = GameDataAssets.Weapons;
        _weaponIndex = Math.Max(0, weapons.IndexOf(user.SelectedWeapon ?? weapons[0]));
        Show(weapons[_weaponIndex]);
        Log.Info($"weapon viewer shown at frame {Time.FrameCount}");
    }

    private static void Select(WeaponData weapon)
    {
        var user = global::App.User!;
        if (!weapon.Owned) weapon.Amount = 1;
        if (user.CanSelectWeapon(weapon)) user.SelectedWeapon = weapon;
    }

    private void Show(WeaponData weapon)
    {
        Select(weapon);
        _view!.ShowWeapon(weapon, false);
        _info!.SelectedWeapon = weapon;
        _view.SetView(_part);
    }

    private void Buttons()
    {
        var bar = PopupParts.Child("Part Buttons", Transform, -200f, -310f);
        var x = -330f;
        foreach (var (key, part) in _parts)
        {
            Button(bar.Transform, key, x, PopupParts.Quiet, () =>
            {
                _part = part;
                _view!.SetView(part);
                if (_info is not null) _info.SelectedUpgradePartName = part;
            });
            x += 148f;
        }
        var top = PopupParts.Child("Action Buttons", Transform, -200f, 300f);
        Button(top.Transform, "WeaponViewerPreview", -300f, PopupParts.Confirm, () => _view!.SetPartPreview(_part));
        Button(top.Transform, "WeaponViewerFlash", -100f, PopupParts.Confirm, () => _view!.ShowUpgradeFeedback(_part));
        Button(top.Transform, "WeaponViewerNext", 100f, new Color(0.3f, 0.6f, 0.9f), () =>
        {
            var weapons = GameDataAssets.Weapons;
            _weaponIndex = (_weaponIndex + 1) % weapons.Count;
            Show(weapons[_weaponIndex]);
        });
    }

    private static void Button(Transform parent, string key, float x, Color color, Action clicked)
    {
        var caption = PopupParts.Button(key, parent, "", x, 0f, color, width: 140f);
        caption.FontSize = 18f;
        caption.SceneObject.AddComponent<Localize>().Key = key;
        caption.Transform.Parent!.SceneObject.GetComponent<Button>()!.Clicked.Add(clicked);
    }
}
