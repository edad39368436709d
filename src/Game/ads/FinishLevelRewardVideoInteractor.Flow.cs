using Engine.Core;

// What the mission controller and the win screen tell the offer.
public partial class FinishLevelRewardVideoInteractor
{
    private int _reward;

    /// <summary>The coins the offer would double; passed on to the offer's popup.</summary>
    public int Reward
    {
        get => _reward;
        set
        {
            _reward = value;
            if (OfferPopup() is { } popup) popup.Reward = value;
        }
    }

    public void OnStartedMission()
    {
        if (!IsPresentable) return;
        MissionsStartedSinceLastVideo++;
        MissionsStartedOnSession++;
    }

    /// <summary>The pacing is drawn, but the offer is never due in this edition.</summary>
    public bool ShouldPresent()
    {
        _ = IsPresentable;
        _ = NextMissionAfterSessionStart;
        _ = NextMissionAfterVideo;
        wasVideoPossible = false;
        return false;
    }

    /// <summary>Re-offers a skipped video once; never while nothing presents it.</summary>
    public bool TryShowPopup()
    {
        if (watched || !seenVideoLastTime || seenPopup || !presenting) return false;
        seenPopup = true;
        OfferPopup()?.Show();
        return true;
    }

    public void OnNextPressed()
    {
        if (wasVideoPossible) seenVideoLastTime = watched;
    }

    /// <summary>The player chose the video: the win screen's own video may not pay a second time.</summary>
    public void OnWatchVideoPressed()
    {
        LevelController.Instance?.WinScreen?.DisableVideoButton();
        watched = true;
    }

    public void OnMissionWin() => (watched, seenPopup, presenting) = (false, false, false);

    public void PresentThanksForWatching()
    {
        if (EngineObject.FindObjectOfType<GameScreen.ScreenManager>()?.GetPopup<Menu.DialogPopup>() is not { } dialog) return;
        dialog.SetInfo("VideoBonusWatched", false);
        dialog.Show();
    }

    private static Menu.VideoOfferPopup? OfferPopup() => EngineObject.FindObjectOfType<GameScreen.ScreenManager>()?.GetPopup<Menu.VideoOfferPopup>();
}
