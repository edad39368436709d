using Engine.Core;

/// <summary>The splash picture and the loading visuals that stay up until the menus appear.</summary>
public class Loading : Component
{
    [Serialized] internal SceneObject? _splash;
    [Serialized] internal SceneObject? _androidLoading;
    [Serialized] internal SceneObject? _iOSLoading;

    /// <summary>Destroys the splash at once; a second call does nothing.</summary>
    public void RemoveSplash()
    {
        if (!_splash.IsAlive()) return;
        DestroyImmediate(_splash);
        _splash = null;
    }

    protected override void OnEnable()
    {
        if (_androidLoading.IsAlive()) _androidLoading.SetActive(true);
        if (_iOSLoading.IsAlive()) _iOSLoading.SetActive(false);
    }
}
