/*
 * Checks the full-screen camera effects: which shader and numbers each pass carries, what happens
 * without a shader or without device support, and when a pass may be left out. Most cases call
 * OnRenderImage by hand and read the passes from a BlitRecorder, which copies the material's
 * values at each blit, so later changes to the material do not alter the record. The last case
 * draws nothing and asks each effect for LeavesPictureUnchanged.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Presentation;

public class PostEffectTests
{
    /// <summary>
    /// The host is handed back with the rest because the caller has to dispose it; each caller does
    /// so through a using variable.
    /// </summary>
    private static (TestHost Host, BlitRecorder Device, RenderTexture Source, RenderTexture Destination) Frame()
    {
        var host = new TestHost();
        var device = new BlitRecorder();
        RenderWorld.Current.Device = device;
        return (host, device, new RenderTexture(64, 32), new RenderTexture(64, 32));
    }

    [Fact]
    public void Colour_adjustment_and_radial_blur_send_their_defaults_under_the_shaders_names()
    {
        var (host, device, source, destination) = Frame();
        using var _ = host;
        var camera = new SceneObject("camera");

        camera.AddComponent<ColorAdjustEffect>().OnRenderImage(source, destination);
        var adjust = Assert.Single(device.Blits);
        Assert.Equal(Shader.ColorAdjust, adjust.Shader);           // defaults still go through the material
        Assert.Equal([1f, 1f, 1f], new[] { adjust.Floats["_Brightness"], adjust.Floats["_Saturation"], adjust.Floats["_Contrast"] });

        var radial = camera.AddComponent<RadialBlur>();
        radial.blurCenter = new Vector2(0.5f, -1f);
        radial.OnRenderImage(source, destination);
        // Both effects write to the same device with one pass each, so index 1 is the radial blur.
        var blur = device.Blits[1];
        // The radius feeds the strength and the strength the width: the kill cam's curves rely on it.
        Assert.Equal(2.2f, blur.Floats["_BlurStrength"]);
        Assert.Equal(1f, blur.Floats["_BlurWidth"]);
        // The centre is sent at half its value: (0.5, -1) becomes (0.25, -0.5).
        Assert.Equal(new Vector4(0.25f, -0.5f, 0f, 0f), blur.Vectors["_BlurCenter"]);
        Assert.Equal(0f, blur.Floats["_UniformBlur"]);
    }

    /// <summary>
    /// Two ways of coping are covered: the colour adjustment and the radial blur still pass the
    /// picture on as a plain copy, while the glow logs an error and disables itself.
    /// </summary>
    [Fact]
    public void Effects_without_their_shaders_copy_the_picture_or_switch_off()
    {
        var (host, device, source, destination) = Frame();
        using var _ = host;
        using var capture = Log.Capture();
        var camera = new SceneObject("camera");
        // The object is inactive while the components are added, so their shaders can be taken
        // away before any enabling or start code looks at them. Activating it and stepping a frame
        // then runs that code.
        camera.SetActive(false);
        var adjust = camera.AddComponent<ColorAdjustEffect>();
        adjust.shader = null;
        var radial = camera.AddComponent<RadialBlur>();
        radial.rbShader = null;
        var glow = camera.AddComponent<GlowEffect>();
        glow.downsampleShader = null;
        camera.SetActive(true);
        host.StepFrame();

        adjust.OnRenderImage(source, destination);
        radial.OnRenderImage(source, destination);
        Assert.All(device.Blits, blit => Assert.Null(blit.Shader));   // plain copies
        Assert.Contains("shader missing!", capture.Messages(LogLevel.Error));
        Assert.Contains("No downsample shader assigned! Disabling glow.", capture.Messages(LogLevel.Error));
        Assert.False(glow.Enabled);
    }

    [Fact]
    public void A_device_without_image_effects_turns_post_processing_and_blur_off_with_a_warning()
    {
        using var host = new TestHost();
        using var capture = Log.Capture();
        // Has to come before the components are added, because they look at the device's support
        // as they start.
        SystemInfo.SupportsImageEffects = false;
        var camera = new SceneObject("camera");
        var post = camera.AddComponent<PostProcessing>();
        var blur = camera.AddComponent<BlurEffect>();
        host.StepFrame();

        Assert.False(post.Enabled);
        Assert.False(blur.Enabled);
        Assert.Contains("This platform dont support postprocssing", capture.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Settings are pulled into range in the component's own fields while it draws: 14 comes down
    /// to 10 and 0.2 goes up to 0.5, while 2 iterations are within range and stay.
    /// </summary>
    [Fact]
    public void The_glow_keeps_its_settings_in_range_and_blurs_a_quarter_size_copy_spread_by_pass()
    {
        var (host, device, source, destination) = Frame();
        using var _ = host;
        var glow = new SceneObject("camera").AddComponent<GlowEffect>();
        (glow.glowIntensity, glow.blurIterations, glow.blurSpread) = (14f, 2, 0.2f);

        glow.OnRenderImage(source, destination);

        Assert.Equal((10f, 2, 0.5f), (glow.glowIntensity, glow.blurIterations, glow.blurSpread));
        // Down-sample, two cone passes spreading by 0.5, then the composite at the clamped intensity.
        Assert.Equal([1f, 0.5f, 1f], device.Blits.Take(3).Select(b => b.Floats["_Offset"]));
        // The composite is read from the end of the list, so the check does not depend on how many
        // passes come before it.
        Assert.Equal(Shader.GlowComposite, device.Blits[^1].Shader);
        Assert.Equal(10f, device.Blits[^1].Floats["_Intensity"]);
    }
    /// <summary>
    /// An effect may report no change just when its output would equal its input, since the
    /// renderer then skips it. A wrong true would lose a visible effect, and a wrong false would
    /// merely cost a pass.
    /// </summary>
    [Fact]
    public void Effects_whose_settings_change_nothing_let_the_renderer_leave_their_pass_out()
    {
        using var host = new TestHost();
        var camera = new SceneObject("camera");
        IImageEffect Adjust(float brightness, float saturation, float contrast)
        {
            var adjust = camera.AddComponent<ColorAdjustEffect>();
            (adjust.brightness, adjust.saturation, adjust.contrast) = (brightness, saturation, contrast);
            return adjust;
        }
        // Radius and uniform part each blur on their own, so both must be 0 before the pass can
        // go.
        IImageEffect Radial(float radius, float uniform)
        {
            var radial = camera.AddComponent<RadialBlur>();
            (radial.blurRadius, radial.uniformBlur) = (radius, uniform);
            return radial;
        }
        // The glow adds light scaled by intensity and tint, so either one at zero leaves nothing
        // to add. Tint alpha does not count: white with alpha 0 still glows.
        IImageEffect Glow(float intensity, Engine.Maths.Color tint)
        {
            var glow = camera.AddComponent<GlowEffect>();
            (glow.glowIntensity, glow.glowTint) = (intensity, tint);
            return glow;
        }
        // Without a material, or with the copy shader, the picture passes through as it is;
        // another shader such as the colour adjustment counts as a change.
        IImageEffect Post(Material? mat)
        {
            var post = camera.AddComponent<PostProcessing>();
            post.mat = mat;
            return post;
        }
        var cases = new (string Case, IImageEffect Effect, bool Unchanged)[]
        {
            ("adjust at its defaults", Adjust(1f, 1f, 1f), true),
            ("adjust darkened", Adjust(0.78f, 1f, 1f), false),
            ("adjust greyed", Adjust(1f, 0f, 1f), false),
            ("radial blur at its defaults", Radial(2.2f, 0f), false),
            ("radial blur without radius", Radial(0f, 0f), true),
            ("radial blur with a uniform part only", Radial(0f, 0.3f), false),
            ("glow at its defaults (tint alpha 0)", Glow(1.5f, new Engine.Maths.Color(1f, 1f, 1f, 0f)), false),
            ("glow without intensity", Glow(0f, Engine.Maths.Color.White), true),
            ("glow with a black tint", Glow(2f, Engine.Maths.Color.Black), true),
            ("post without a material", Post(null), true),
            ("post with a plain copy", Post(new Material(Shader.Copy)), true),
            ("post greying", Post(new Material(Shader.ColorAdjust)), false),
            ("blur", camera.AddComponent<BlurEffect>(), false),
        };
        // The case name is the assertion message, so a mismatch tells which row it came from.
        foreach (var (name, effect, unchanged) in cases) Assert.True(effect.LeavesPictureUnchanged == unchanged, name);
    }
}
