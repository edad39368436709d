/*
 * Paints one pixel of a small Texture2D, records it in MeshPainter's undo history and restores it
 * by slot number. In the ring test each shade stands for the step that painted it, so the colour
 * read back tells which copy a slot holds. A restore writes into the canvas itself and raises its
 * version by one.
 */
using Engine.Maths;
using Engine.Rendering;

namespace Game.Tests.App;

public class MeshPainterUndoTests
{
    private static Color Shade(int i) => new(i / 100f, 0, 0, 1);

    [Fact]
    public void The_history_keeps_the_last_twenty_copies_in_a_ring_and_restores_them()
    {
        var canvas = new Texture2D(2, 1);
        var undo = new MeshPainter.UndoManager();
        undo.UndoRedoPerformed(); // nothing saved yet: nothing to restore
        Assert.True(undo.HasUndoRedoPerformed);

        for (var i = 0; i < 25; i++)
        {
            canvas.SetPixel(0, 0, Shade(i));
            undo.Record(canvas);
        }

        // Copies 20 to 24 took the slots of the five oldest.
        canvas.SetPixel(0, 0, Color.Black);
        var version = canvas.Version;
        // Step 23 went to slot 23 - 20 = 3, over step 3.
        undo.RestoreTexture(3);
        Assert.Equal(Shade(23), canvas.GetPixel(0, 0));
        Assert.Equal(version + 1, canvas.Version);
        undo.RestoreTexture(19);
        Assert.Equal(Shade(19), canvas.GetPixel(0, 0));
        // This brings back the newest copy, whichever slot was restored last.
        undo.UndoRedoPerformed();
        Assert.Equal(Shade(24), canvas.GetPixel(0, 0));

        // Slots run from 0 to 19, so 20 and -1 leave the canvas alone.
        undo.RestoreTexture(20);
        undo.RestoreTexture(-1);
        Assert.Equal(Shade(24), canvas.GetPixel(0, 0));
    }

    [Fact]
    public void A_copy_is_not_changed_by_later_painting()
    {
        var canvas = Texture2D.Filled(1, 1, Color.White);
        var undo = new MeshPainter.UndoManager();
        undo.Record(canvas);
        canvas.SetPixel(0, 0, Color.Black);

        undo.RestoreTexture(0);

        Assert.Equal(Color.White, canvas.GetPixel(0, 0));
    }
}
