using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Menu;

/// <summary>
/// Holds a reward popup's close button and back key for a moment after it opens, so a tap meant
/// for the screen below does not dismiss the reward unseen.
/// </summary>
public class RewardCloseDelay : Component
{
    [Serialized] internal Button? _closeButton;

    /// <summary>Seconds, in real time, before the popup can be closed: long enough to catch a double tap, short enough not to be felt as a wait.</summary>
    [Serialized] internal float _delay = 0.75f;

    /// <summary>Locks the popup's closing and unlocks it after the delay; call it once the popup is shown.</summary>
    public void Begin(PopupWindow popup)
    {
        SetClosable(popup, false);
        StartRoutine(UnlockAfterDelay(popup));
    }

    private IEnumerator UnlockAfterDelay(PopupWindow popup)
    {
        yield return Wait.RealSeconds(_delay);
        SetClosable(popup, true);
    }

    private void SetClosable(PopupWindow popup, bool closable)
    {
        popup.CanDismiss = closable;
        if (_closeButton is not null) _closeButton.IsEnabled = closable;
    }
}
