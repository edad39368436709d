using Engine.Core;
using Framework;

namespace GameScreen;

/// <summary>
/// The PVP result screen. Its presentation comes with the PVP screens; so far it opens with the
/// place and change the PVP record reports, hears when the board confirmed the new score, and
/// the level already hears the way back to the menus.
/// </summary>
public class PVPSettle : Component
{
    private static readonly RunValue<bool> _hasUpdateScoreSuccess = new(false);

    /// <summary>The board confirmed the score of the match just ended.</summary>
    public static bool hasUpdateScoreSuccess
    {
        get => _hasUpdateScoreSuccess.Value;
        set => _hasUpdateScoreSuccess.Value = value;
    }

    /// <summary>The player leaves the result screen for the menus.</summary>
    public event Action? Menu;

    /// <summary>The board confirmed a score while the screen exists.</summary>
    public event Action? ScoreUpdated;

    public int Rank { get; private set; }

    public int Change { get; private set; }

    public void OnClickMenu() => Menu?.Invoke();

    public void Show(int rank, int change)
    {
        Rank = rank;
        Change = change;
        SceneObject.SetActive(true);
    }

    public void UpdateScoreCallBack() => ScoreUpdated?.Invoke();
}
