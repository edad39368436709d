using Engine.Core;
using Engine.UI;
using Engine.UI.Tweening;

/// <summary>The splash picture and the loading visuals that stay up until the menus appear.</summary>
public class Loading : Component
{
    [Serialized] internal SceneObject? _splash;
    [Serialized] internal SceneObject? _androidLoading;
    [Serialized] internal SceneObject? _iOSLoading;

    /// <summary>Lets go of the splash's pictures and destroys it at once; a second call does nothing.</summary>
    public void RemoveSplash()
    {
        if (!_splash.IsAlive()) return;
        foreach (var picture in _splash.GetComponentsInChildren<TextureWidget>(includeInactive: true)) picture.MainTexture = null;
        DestroyImmediate(_splash);
        _splash = null;
    }

    protected override void OnEnable()
    {
        foreach (var tween in GetComponentsInChildren<Tweener>(includeInactive: true))
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        if (_androidLoading.IsAlive()) _androidLoading.SetActive(true);
        if (_iOSLoading.IsAlive()) _iOSLoading.SetActive(false);
    }
}
