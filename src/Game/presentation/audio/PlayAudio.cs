using Engine.Core;

/// <summary>Plays a named sound while its object is active.</summary>
public class PlayAudio : Component
{
    public string _audioName = "";
    public bool isLoop;

    protected override void OnEnable() => AudioManager.Instance?.PlayAudio(_audioName, isLoop, 1f);

    protected override void OnDisable()
    {
        // At shutdown the manager is gone and must not be made again.
        if (AudioManager.Instance is { } manager) manager.StopAudio(_audioName);
    }
}
