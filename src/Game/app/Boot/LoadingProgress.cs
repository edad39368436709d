using Engine.Core;

/// <summary>Shows the platform's loading visual and hides the other.</summary>
public class LoadingProgress : Component
{
    [Serialized] internal SceneObject? _android;
    [Serialized] internal SceneObject? _others;

    protected override void Awake()
    {
        if (_android.IsAlive()) _android.SetActive(true);
        if (_others.IsAlive()) _others.SetActive(false);
    }
}
