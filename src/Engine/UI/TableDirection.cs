/*
 * Chooses whether a Table stacks its rows downwards or upwards.
 */
namespace Engine.UI;

public enum TableDirection
{
    Down,
    Up,
}
