using System.Collections;
using Engine.Core;

namespace Player;

/// <summary>
/// A crossbow: it hits as a rifle does, but shows its state: cocked with a bolt on it, then
/// released and empty from a shot until half-way through the reload.
/// </summary>
public class WeaponCrossbow : Weapon
{
    [Serialized] private SceneObject? _bowLoaded;
    [Serialized] private SceneObject? _bowUnloaded;
    [Serialized] private SceneObject? _bolt;

    /// <summary>Wires the bow's two looks and its bolt, as the model's template does.</summary>
    public void ConnectBow(SceneObject? loaded, SceneObject? unloaded, SceneObject? bolt)
    {
        (_bowLoaded, _bowUnloaded, _bolt) = (loaded, unloaded, bolt);
    }

    protected override void Start()
    {
        base.Start();
        ShowLoaded(true);
    }

    public override void ReloadFinished() => ShowLoaded(true);

    protected override IEnumerator FireInternal()
    {
        ShowLoaded(false);
        return base.FireInternal();
    }

    private void ShowLoaded(bool loaded)
    {
        _bowLoaded?.SetActive(loaded);
        _bowUnloaded?.SetActive(!loaded);
        _bolt?.SetActive(loaded);
    }
}
