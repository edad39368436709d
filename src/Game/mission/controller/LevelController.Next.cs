// Next on the win screen: a chance to double the reward by a video first, then the rating
// prompt or the post-win video offer may hold the player, else the level is left.
public partial class LevelController
{
    // The double at Next waits for the player's fourth level.
    private const int FirstLevelWithDoubleAtNext = 4;

    public void OnNext()
    {
        // Only an answer given inside the call counts; a later one comes too late for this press.
        var ready = false;
        OrbalSDK.checkIsVideoReady(answer => ready |= answer);
        var videoReady = ready;
        if (!DataManager.Instance.isGetMissionReward && (LevelData?.Number ?? 0) + 1 >= FirstLevelWithDoubleAtNext && videoReady
            && DoubleRewardTipPopup is { } doubled)
        {
            doubled.Show(doubled.Next);
            return;
        }
        OnNextFun();
    }

    public void OnNextFun()
    {
        if (LevelData is { } level && AppRater.AskForRating(level.Number)) return;
        var video = App.FinishLevelRewardVideoInteractor;
        if (video?.TryShowPopup() == true) return;
        video?.OnNextPressed();
        TopBarUI.ViewState = TopBarUI.CurrentTopBarViewState.Default;
        if (App.User is { TutorialBlockMenuAccess: true } user && user.Regions.Count > 0 && user.Regions[0].NormalLevels.Top is { } next)
        {
            App.PlayLevel(next);
            return;
        }
        AudioManager.Instance?.StopBGM();
        App.GotoMenus(App.MenusScreen.Hub);
    }
}
