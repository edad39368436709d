/*
 * Tells whether a draw command holds a quad or a text run.
 */
namespace Engine.UI.Drawing;

public enum DrawKind
{
    Quad,
    Text,
}
