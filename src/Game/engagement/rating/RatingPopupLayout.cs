/*
 * Builds the rating prompt's object tree in code and ties it to its RatingPopup. Both steps hang
 * under one frame, and each button carries the root object and a handler's name. The two step
 * objects are handed to the popup at the end, and its handlers then switch between them.
 */
using Engine.Core;
using Engine.UI;
using Menu;

/// <summary>The rating prompt: a card whose two steps share one frame, the second hidden until the first is answered.</summary>
public static class RatingPopupLayout
{
    public static RatingPopup Build(Transform parent)
    {
        var (root, frame) = MenusPopups.Frame(nameof(RatingPopup), parent, 680f, 340f);
        // Must sit on root, the object each button below is given along with a RatingPopup method
        // name.
        var popup = root.AddComponent<RatingPopup>();
        var like = PopupParts.Child("Like", frame);
        MenusPopups.Localized(PopupParts.Caption("Title", like.Transform, "", 0f, 110f, 32f), "RatingLikeTitle");
        MenusPopups.Localized(PopupParts.Caption("Body", like.Transform, "", 0f, 35f, 24f, width: 600f), "RatingLikeBody");
        MenusPopups.Localized(PopupParts.Button("No", like.Transform, "", -130f, -105f, PopupParts.Quiet, root, nameof(RatingPopup.OnClickLikeNo)), "RatingLikeNo");
        MenusPopups.Localized(PopupParts.Button("Yes", like.Transform, "", 130f, -105f, PopupParts.Confirm, root, nameof(RatingPopup.OnClickLikeYes)), "RatingLikeYes");
        // Inactive from the start, so AtReviewStep is false and closing at the first question logs
        // no cancelled review.
        var review = PopupParts.Child("Review", frame, active: false);
        MenusPopups.Localized(PopupParts.Caption("Title", review.Transform, "", 0f, 110f, 32f), "RatingReviewTitle");
        MenusPopups.Localized(PopupParts.Caption("Body", review.Transform, "", 0f, 35f, 24f, width: 600f), "RatingReviewBody");
        // Three buttons 190 wide, set 215 apart, leave gaps of 25 and span 620 of the frame's 680.
        MenusPopups.Localized(PopupParts.Button("Never", review.Transform, "", -215f, -105f, PopupParts.Quiet, root, nameof(RatingPopup.OnClickNever), width: 190f), "RatingNever");
        MenusPopups.Localized(PopupParts.Button("Later", review.Transform, "", 0f, -105f, PopupParts.Quiet, root, nameof(RatingPopup.OnClickLater), width: 190f), "RatingLater");
        MenusPopups.Localized(PopupParts.Button("Rate", review.Transform, "", 215f, -105f, PopupParts.Confirm, root, nameof(RatingPopup.OnClickRate), width: 190f), "RatingRate");
        (popup._likeStep, popup._reviewStep) = (like, review);
        return popup;
    }
}
