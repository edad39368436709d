using Engine;
using Engine.Content;

public partial class Bundles
{
    public bool RequestWeapon(WeaponData weapon)
    {
        if (_manifest is null) return false;
        var ready = true;
        foreach (var state in WeaponStates(weapon)) ready &= Request(state, forWeapon: true);
        return ready;
    }

    public bool CacheWeapon(WeaponData weapon)
    {
        if (_manifest is null) return false;
        var cached = true;
        foreach (var state in WeaponStates(weapon)) cached &= Cache(state);
        return cached;
    }

    public bool IsWeaponReady(WeaponData weapon) => _manifest is not null && WeaponStates(weapon).All(s => s.IsReady);

    public bool IsWeaponCached(WeaponData weapon) => _manifest is not null && WeaponStates(weapon).All(s => s.IsCached);

    public BundlesDownloadState GetWeaponDownloadState(WeaponData weapon) =>
        _manifest is null ? _noBundles : GetDownloadState(WeaponStates(weapon));

    /// <summary>
    /// An asset from its bundle, by name; null while the bundle is not ready (it is asked for).
    /// An asset no bundle lists comes from the game's built-in resources, where code-made models live.
    /// </summary>
    public T? LoadAsset<T>(string assetName) where T : class
    {
        if (assetName.Length == 0) return null;
        if (_manifest?.FindBundleAsset(assetName) is not { } bundle) return Resources.Load<T>(assetName);
        if (!_bundlesStates.TryGetValue(bundle, out var state)) return null;
        if (!Request(state)) return null;
        if (TestController.Instance is { BeLoadFromProj: true }) Log.Error(assetName);
        var asset = state.AssetBundle?.Load<object>(assetName);
        if (asset is null)
        {
            // A bundle that lacks what its manifest lists is fetched afresh. One that holds the entry
            // but cannot make it (a template the game does not register) would come back the same,
            // so it is not fetched again.
            if (state.AssetBundle?.Contains(assetName) ?? false) return null;
            SetVersionCode(bundle.Name, 1);
            Request(state);
            return null;
        }
        return asset as T ?? (asset is Engine.Core.SceneObject template ? template.GetComponent<T>() : null);
    }
}
