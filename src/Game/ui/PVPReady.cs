using Engine.Core;

namespace Menu;

/// <summary>The panel before a PVP match; scene switches hide its match display, and the back key waits while it shows.</summary>
public class PVPReady : Component
{
    public SceneObject? _pvpMatch;

    /// <summary>The board confirmed a score while the lobby shows; its score display comes with the lobby.</summary>
    public event Action? ScoreUpdated;

    /// <summary>Brings the lobby back, for screens that were opened from it.</summary>
    public void Show() => SceneObject.SetActive(true);

    public void UpdateScoreCallBack() => ScoreUpdated?.Invoke();
}
