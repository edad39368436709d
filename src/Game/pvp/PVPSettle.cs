using Engine.Core;
using Framework;

namespace GameScreen;

/// <summary>
/// The PVP result screen, in its least form until the full screen with its rewards is built: it
/// opens with the place and score change the PVP record reports and shows the place, hears when
/// the board confirmed the new score, and its button leads back to the menus.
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

    public Engine.UI.Label? _place;

    public int Rank { get; private set; }

    public int Change { get; private set; }

    [ByName]
    public void OnClickMenu() => Menu?.Invoke();

    public void Show(int rank, int change)
    {
        Rank = rank;
        Change = change;
        if (_place is not null)
            _place.Text = string.Format(System.Globalization.CultureInfo.CurrentCulture, Localization.Get("PVPYourPlace"), rank, change);
        SceneObject.SetActive(true);
    }

    public void UpdateScoreCallBack() => ScoreUpdated?.Invoke();
}
