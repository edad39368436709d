using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Tests.Presentation;

public class PostEffectTests
{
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
        var blur = device.Blits[1];
        // The radius feeds the strength and the strength the width: the kill cam's curves rely on it.
        Assert.Equal(2.2f, blur.Floats["_BlurStrength"]);
        Assert.Equal(1f, blur.Floats["_BlurWidth"]);
        Assert.Equal(new Vector4(0.25f, -0.5f, 0f, 0f), blur.Vectors["_BlurCenter"]);
        Assert.Equal(0f, blur.Floats["_UniformBlur"]);
    }

    [Fact]
    public void Effects_without_their_shaders_copy_the_picture_or_switch_off()
    {
        var (host, device, source, destination) = Frame();
        using var _ = host;
        using var capture = Log.Capture();
        var camera = new SceneObject("camera");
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
        SystemInfo.SupportsImageEffects = false;
        var camera = new SceneObject("camera");
        var post = camera.AddComponent<PostProcessing>();
        var blur = camera.AddComponent<BlurEffect>();
        host.StepFrame();

        Assert.False(post.Enabled);
        Assert.False(blur.Enabled);
        Assert.Contains("This platform dont support postprocssing", capture.Messages(LogLevel.Warning));
    }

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
        Assert.Equal(Shader.GlowComposite, device.Blits[^1].Shader);
        Assert.Equal(10f, device.Blits[^1].Floats["_Intensity"]);
    }
}
