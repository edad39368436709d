using Engine.Core;

// The post-win offer's popup and what the win screen tells it. Its pacing rules come with the
// offer; until then the popup is due only when someone marks it so.
public partial class FinishLevelRewardVideoInteractor
{
    /// <summary>The post-win popup may show at the next Next.</summary>
    public bool PopupDue { get; set; }

    /// <summary>The player chose the offer's video since the last Next.</summary>
    public bool VideoWatched { get; private set; }

    /// <summary>Whether the video had been chosen when Next was last pressed.</summary>
    public bool WatchedAtLastNext { get; private set; }

    /// <summary>Shows the level's post-win popup once when it is due; true when it showed.</summary>
    public bool TryShowPopup()
    {
        if (!PopupDue || EngineObject.FindObjectOfType<GameScreen.ScreenManager>()?.GetPopup<Menu.VideoOfferPopup>() is not { } popup) return false;
        PopupDue = false;
        popup.Show();
        return true;
    }

    public void OnNextPressed()
    {
        WatchedAtLastNext = VideoWatched;
        VideoWatched = false;
    }

    /// <summary>The offer's video was chosen: the win screen's own video button may not pay a second time.</summary>
    public void OnWatchVideoPressed()
    {
        LevelController.Instance?.WinScreen?.DisableVideoButton();
        VideoWatched = true;
    }
}
