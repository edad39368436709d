/*
 * Sets a progress bar's axis and whether its filled sprite and thumb run inverted.
 */
namespace Engine.UI;

public enum ProgressFill
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
