using Engine.Core;

namespace Menu;

/// <summary>
/// The rating prompt's two steps: first whether the player enjoys the game, then, for a yes, a
/// request to rate it with rate, later and never. Only a player who enjoys the game is sent to the
/// store; the back key counts as later.
/// </summary>
public class RatingPopup : PopupWindow
{
    public SceneObject? _likeStep;
    public SceneObject? _reviewStep;

    /// <summary>Whether the review step is up.</summary>
    public bool AtReviewStep => _reviewStep is { ActiveSelf: true };

    [ByName]
    public void OnClickLikeYes()
    {
        _ = Analytics.LikeGameYesSelected();
        _likeStep?.SetActive(false);
        _reviewStep?.SetActive(true);
        _ = Analytics.ShowReviewPopup();
    }

    [ByName]
    public void OnClickLikeNo()
    {
        _ = Analytics.LikeGameNoSelected();
        AppRater.Decline();
        Dismiss();
    }

    [ByName]
    public void OnClickRate()
    {
        _ = Analytics.ReviewAppSelected();
        Dismiss();
        AppRater.Rate();
    }

    [ByName]
    public void OnClickLater()
    {
        _ = Analytics.CancelReviewSelected();
        Dismiss();
    }

    [ByName]
    public void OnClickNever()
    {
        _ = Analytics.CancelReviewSelected();
        AppRater.Decline();
        Dismiss();
    }

    public override void DoClose()
    {
        if (AtReviewStep) _ = Analytics.CancelReviewSelected();
    }

    protected override void OnWillShow()
    {
        _likeStep?.SetActive(true);
        _reviewStep?.SetActive(false);
        base.OnWillShow();
    }
}
