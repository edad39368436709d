/*
 * Tests the byte picture that a texture hands to the interface through IUITexture.
 */
using Engine.Maths;
using Engine.Rendering;
using Engine.UI.Drawing;

namespace Engine.Tests.Rendering;

public class Texture2DTests
{
    [Fact]
    public void The_interface_reads_its_bytes_top_down_and_sees_changes_only_after_apply()
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 0, new Color(1f, 0f, 0f)); // bottom left
        texture.SetPixel(1, 1, new Color(0f, 0f, 1f, 0.5f)); // top right
        texture.Apply();
        IUITexture picture = texture;
        var bytes = picture.Pixels!;
        // Four bytes a pixel, red, green, blue and alpha, with the top row first; alpha 0.5
        // becomes 128 and leaves the colour unscaled.
        Assert.Equal(new byte[] { 0, 0, 0, 0, 0, 0, 255, 128, 255, 0, 0, 255, 0, 0, 0, 0 }, bytes);

        texture.SetPixel(0, 1, Color.White);
        // Byte 3 is the alpha of the top left pixel.
        Assert.Equal(0, picture.Pixels![3]);
        texture.Apply();
        Assert.Equal(255, picture.Pixels![3]);
    }
}
