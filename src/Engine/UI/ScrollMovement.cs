/*
 * Selects which components of a scroll view's movement survive masking; a single-axis choice
 * zeroes the other.
 */
namespace Engine.UI;

public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
