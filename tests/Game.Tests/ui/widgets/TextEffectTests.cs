/*
 * Checks two effects that depend on a text's content: a strip that scales with its label, and a
 * mesh effect that adds gradient, outline and shadow copies. The first is read from the transform
 * after one frame. The second is compared vertex by vertex with an unmodified mesh of the same
 * text, so the order of the copies in the list, which is their drawing order, is pinned down as
 * well.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.UI;
using Engine.UI.CanvasUI;
using System.Numerics;

namespace Game.Tests.UI;

public class TextEffectTests
{
    /// <summary>
    /// Six letters times 3 give 18. A cap of 10 cuts that to 10, a cap of 0 means no limit, and an
    /// empty text shrinks the strip to 0.
    /// </summary>
    [Theory]
    [InlineData("", 3f, 0f, 0f)]
    [InlineData("Sniper", 3f, 0f, 18f)]
    [InlineData("Sniper", 3f, 10f, 10f)]
    public void A_shadow_strip_stretches_with_its_labels_text_up_to_its_cap(string text, float multiplier, float cap, float expected)
    {
        using var host = new TestHost();
        var label = new SceneObject("Name").AddComponent<Label>();
        label.Text = text;
        var strip = new SceneObject("Strip");
        strip.Transform.LocalScale = new Vector3(1f, 2f, 3f);
        var shadow = strip.AddComponent<ShadowText>();
        (shadow._targetLabel, shadow._sizeMultiplier, shadow._maxSize) = (label, multiplier, cap);

        host.StepFrame();

        // Only X follows the text; Y and Z keep the scale they were given.
        Assert.Equal(new Vector3(expected, 2f, 3f), strip.Transform.LocalScale);
    }

    [Fact]
    public void Gradient_outline_and_shadow_give_ten_copies_of_every_quad_in_drawing_order()
    {
        using var host = new TestHost();
        var text = new SceneObject("Title").AddComponent<CanvasText>();
        text.Text = "ab\ncd";
        text.Overflow = TextOverflow.ResizeFreely;
        text.Relayout();
        var effect = text.SceneObject.AddComponent<UFontEffect>();
        (effect.isGradient, effect.topColor, effect.bottomColor) = (true, Color.Yellow, Color.Red);
        (effect.isOutLine, effect.outLineColor, effect.outLineDistance) = (true, Color.Blue, new Vector2(2f, 3f));
        (effect.isShadow, effect.shadowColor, effect.shadowDistance) = (true, Color.Gray, new Vector2(4f, -4f));
        // BuildMesh leaves the effect out even though it is attached, so this serves as the
        // reference for the mesh passed to ModifyMesh below.
        var plain = text.BuildMesh();
        var n = plain.Count;
        Assert.Equal(6 * 5, n); // a, b, the line break, c, d

        var mesh = text.BuildMesh();
        effect.ModifyMesh(mesh);

        // Four outlines and the text make 5 copies, and a shadow of each doubles that to 10, so 30
        // vertices become 300.
        Assert.Equal(10 * n, mesh.Count);
        // These are the quads at which the lines start: a, b and the line break take 0 to 2, so
        // the second line begins at 3.
        Assert.Equal([0, 3], effect.lineCount);
        Assert.Equal(["ab", "cd"], effect.text);
        // Shadows of the four outlines and of the text, then the outlines, then the text on top.
        Vector2[] outline = [new(0f, 3f), new(0f, -3f), new(2f, 0f), new(-2f, 0f)];
        for (var v = 0; v < n; v++)
        {
            for (var pass = 0; pass < 4; pass++)
            {
                // Outlines fill the blocks 5n to 9n and their shadows lie 5n earlier in the same
                // order. With n = 30, pass 1 starts at 180 and its shadow at 30.
                var copy = mesh[5 * n + pass * n + v];
                Assert.Equal((plain[v].Position + outline[pass], Color.Blue), (copy.Position, copy.Color));
                Assert.Equal((copy.Position + new Vector2(4f, -4f), Color.Gray), (mesh[pass * n + v].Position, mesh[pass * n + v].Color));
            }
            // The text itself is the last block, from 9n = 270, so it is drawn over all its copies
            // and has not moved.
            Assert.Equal(plain[v].Position, mesh[9 * n + v].Position);
        }
        // Each line runs from red at its foot to yellow at its head: the first quad's bottom left and top left.
        foreach (var first in new[] { 0, 3 * 6 })
            Assert.Equal((Color.Red, Color.Yellow), (mesh[9 * n + first].Color, mesh[9 * n + first + 1].Color));
    }
}
