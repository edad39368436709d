/*
 * Checks the weapon viewer in a booted game: the store model with its fitted parts, and the rig
 * that shows it on a turntable with a main and a popup camera. The constructor makes the weapons
 * ready and builds the rig under a UI root. Some tests work on a lone WeaponStore from NewStore,
 * others go through the rig's ShowWeapon and then step frames. Frame steps matter, since waiting
 * models, camera switches, previews and removals take effect as the host runs.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Data;

namespace Game.Tests.Menus;

/// <summary>The viewer rig and the shipped store models in the booted menus.</summary>
public sealed class WeaponViewerTests : IDisposable
{
    private readonly InGame _game = new();
    private readonly RifleView _view;

    public WeaponViewerTests()
    {
        _game.MakeWeaponsReady();
        var ui = new SceneObject("Viewer UI");
        ui.AddComponent<UIRoot>();
        _view = RifleViewRig.Build(ui.Transform);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The lookup gives the same record each time, which tests rely on when they change it before
    /// showing it or compare it with Assert.Same.
    /// </summary>
    private static WeaponData Falcon => InGame.Weapon("Falcon");

    /// <summary>
    /// The ground clip choice is set before Data, because the parts are already fitted once the
    /// weapon is assigned.
    /// </summary>
    private static WeaponStore NewStore(bool showGroundClip)
    {
        var store = EngineObject.Instantiate(Falcon.PrefabStore!).GetComponent<WeaponStore>()!;
        store.ShowGroundClip = showGroundClip;
        store.Data = Falcon;
        return store;
    }

    [Fact]
    public void Every_weapon_record_names_a_store_model_a_held_model_and_its_fitted_parts()
    {
        foreach (var weapon in GameDataAssets.Weapons)
        {
            Assert.NotNull(weapon.PrefabStore?.GetComponent<WeaponStore>()?.ViewPreset);
            Assert.NotNull(weapon.PrefabPerson?.GetComponent<WeaponStore>());
            // Part names containing "Body" or "Grip" are left out of the check. The name is also
            // the assertion message, so a failure tells which part is missing.
            foreach (var name in weapon.AllPartsPrefabsNames.Where(n => !n.Contains("Body", StringComparison.Ordinal) && !n.Contains("Grip", StringComparison.Ordinal)))
                Assert.True(Templates.IsRegistered(name), name);
        }
    }

    [Fact]
    public void Fitting_follows_the_levels_keeps_unchanged_parts_and_hides_the_ground_clip_when_asked()
    {
        var store = NewStore(showGroundClip: false);
        var scope = store.FittedScope;

        Assert.StartsWith("Falcon_Scope", scope!.Name, StringComparison.Ordinal);
        Assert.StartsWith("Falcon_Muzzle", store.FittedMuzzle!.Name, StringComparison.Ordinal);
        // The first clip is the one on the ground and the second the one in the weapon, so only
        // the first is hidden.
        Assert.False(store.FittedClips[0]!.ActiveSelf);
        Assert.True(store.FittedClips[1]!.ActiveSelf);
        Assert.All(store.FittedBullets, Assert.Null);

        store.ResetParts();
        // With unchanged levels the very same object must remain; an equal name would not show
        // that the scope was kept.
        Assert.Same(scope, store.FittedScope);

        // Silencer and muzzle share one slot, so setting the silencer replaces the muzzle.
        store.SetPart("Silencer", Templates.Get("Falcon_Silencer"));
        Assert.StartsWith("Falcon_Silencer", store.FittedMuzzle!.Name, StringComparison.Ordinal);
        Assert.True(NewStore(showGroundClip: true).FittedClips[0]!.ActiveSelf);
    }

    /// <summary>
    /// Silencer leads to the muzzle slot and Grip to the body. Clip has a slot on the ground and
    /// one more, and a part with no slot gives an empty list, not null.
    /// </summary>
    [Theory]
    [InlineData("Scope", "ScopeSlot", 1)]
    [InlineData("Silencer", "MuzzleSlot", 1)]
    [InlineData("Clip", "GroundClipSlot", 2)]
    [InlineData("Ammo", "RoundSlot", 3)]
    [InlineData("Grip", "Body", 1)]
    [InlineData("Stock", null, 0)]
    public void Slots_by_part_name(string part, string? first, int count)
    {
        var slots = NewStore(showGroundClip: true).GetSlots(part);

        Assert.Equal(count, slots.Count);
        Assert.Equal(first, slots.FirstOrDefault()?.SceneObject.Name);
    }

    [Fact]
    public void Resetting_removes_a_previewed_part_that_has_no_model_at_the_current_levels()
    {
        // The scope's model name is emptied before the store is made, since the store fits its
        // parts when it gets the weapon.
        Falcon.BaseParamsABSelector.FindPart("Scope")!.PrefabName = "";
        var store = NewStore(showGroundClip: true);
        Assert.Null(store.FittedScope);

        store.SetPart("Scope", Templates.Get("Falcon_Scope_Mk2"));
        var previewed = store.FittedScope!;
        store.ResetParts();
        // The frame lets the removal asked for by ResetParts take place before the old part is
        // checked.
        _game.Host.StepFrame();

        Assert.Null(store.FittedScope);
        Assert.False(previewed.IsAlive());
    }

    /// <summary>
    /// Silencer and Muzzle share one framing. An empty or unknown part name falls back to the base
    /// view and leaves the turntable free.
    /// </summary>
    [Theory]
    [InlineData("Silencer", "MuzzleView", true)]
    [InlineData("Muzzle", "MuzzleView", true)]
    [InlineData("Scope", "ScopeView", true)]
    [InlineData("Grip", "GripView", true)]
    [InlineData("Ammo", "AmmoView", true)]
    [InlineData("", "BaseView", false)]
    [InlineData("Stock", "BaseView", false)]
    public void Framing_by_part_name_locks_the_turntable_for_a_part_and_frees_it_otherwise(string part, string marker, bool locked)
    {
        _view.ShowWeapon(Falcon, false);
        // Starting from the clip's view makes the BaseView cases prove a real change back and not
        // just the initial state.
        _view.ViewClip();

        _view.SetView(part);

        Assert.Equal(marker, _view.TargetView!.SceneObject.Name);
        Assert.True(_view.TargetView.SceneObject.ActiveSelf);
        Assert.Equal(locked, _view.Turntable!.Lock);
    }

    [Fact]
    public void The_same_weapon_twice_changes_nothing_and_null_hides_the_turntable()
    {
        _view.ShowWeapon(Falcon, false);
        var model = _view.StoreWeapon;
        Assert.True(_view.Turntable!.SceneObject.ActiveSelf);
        // The viewer's layer has to reach the fitted parts too, not only the model's root.
        Assert.Equal(RifleViewRig.ViewerLayer, model!.FittedScope!.Layer);

        _view.ShowWeapon(Falcon, false);
        Assert.Same(model, _view.StoreWeapon);

        _view.ShowWeapon(null, false);
        _game.Host.StepFrame();
        Assert.False(_view.Turntable.SceneObject.ActiveSelf);
        Assert.Null(_view.StoreWeapon);
        Assert.False(model.IsAlive());

        // After null the same weapon must load again, so the check for an unchanged weapon may not
        // remember the one shown before.
        _view.ShowWeapon(Falcon, false);
        Assert.NotNull(_view.StoreWeapon);
    }

    [Fact]
    public void A_hand_over_asked_before_the_weapon_is_shown_applies_on_the_first_frame_with_a_model()
    {
        var popup = _view._popupCamera!;
        // No model exists yet, so the request is only kept: the popup camera stays off until a
        // frame runs with a weapon shown. The 30 becomes the turntable's fixed angle.
        _view.SwitchToCamera(null, 30f, 10f);
        _game.Host.StepFrame();
        Assert.False(popup.SceneObject.ActiveSelf);

        _view.ShowWeapon(Falcon, false);
        _game.Host.StepFrame();

        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.False(_view._camera!.SceneObject.ActiveSelf);
        Assert.Equal(30f, _view.Turntable!.FixedAngle);

        // Going back also undoes the lock that the fixed angle brought.
        _view.SwitchToMainCamera();
        Assert.True(_view._camera.SceneObject.ActiveSelf);
        Assert.False(_view.Turntable.Lock);
    }

    [Fact]
    public void A_part_preview_shows_the_current_part_first_then_the_next_levels_part_and_a_flash_lights_it_once()
    {
        _view.ShowWeapon(Falcon, false);
        _view.SetPartPreview("Silencer");
        // Half a delay in, the current part still shows. The next step ends at one and a half
        // delays, after the change to the silencer.
        _game.Host.Step(_view.PartDelayTime / 2);
        Assert.StartsWith("Falcon_Muzzle", _view.StoreWeapon!.FittedMuzzle!.Name, StringComparison.Ordinal);
        _game.Host.Step(_view.PartDelayTime);
        var silencer = _view.StoreWeapon.FittedMuzzle!;
        Assert.StartsWith("Falcon_Silencer", silencer.Name, StringComparison.Ordinal);

        var glow = _view._camera!.SceneObject.GetComponent<GlowEffect>()!;
        // The material is taken from the silencer now fitted, so this has to come after the
        // preview has changed parts.
        var material = silencer.GetComponentInChildren<MeshRenderer>()!.Material!;
        Assert.False(glow.Enabled);
        _view.ShowUpgradeFeedback("Silencer");
        _game.Host.Step(0.15);
        Assert.True(glow.Enabled);
        Assert.True(material.GetColor(WeaponModelKit.AddColor).A > 0.3f);

        // By 1.65 seconds after the flash began, both the camera glow and the colour added to the
        // part must have faded.
        _game.Host.Step(1.5);
        Assert.False(glow.Enabled);
        Assert.True(material.GetColor(WeaponModelKit.AddColor).A < 0.05f);
    }

    [Fact]
    public void A_weapon_without_its_model_waits_with_the_error_raised_and_appears_once_the_model_is_there()
    {
        // The private field is reached by its name as text, so renaming it in WeaponData means
        // changing it here as well.
        var store = typeof(WeaponData).GetField("_prefabStoreName", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
        store.SetValue(Falcon, "FalconNotYetStore");
        var status = _view._weaponDownloadStatus!;

        _view.ShowWeapon(Falcon, false);
        _game.Host.StepFrames(2);

        Assert.Same(Falcon, _view.PendingWeapon);
        Assert.Null(_view.StoreWeapon);
        Assert.False(_view.Turntable!.SceneObject.ActiveSelf);
        Assert.Same(Falcon, status.SelectedWeapon);
        Assert.True(status.beShowError);

        // Only the name is put right and ShowWeapon is not called again: the viewer itself has to
        // look for the pending model as frames run.
        store.SetValue(Falcon, "FalconStore");
        _game.Host.StepFrame();

        Assert.Null(_view.PendingWeapon);
        Assert.NotNull(_view.StoreWeapon);
        Assert.False(status.beShowError);
    }
}
