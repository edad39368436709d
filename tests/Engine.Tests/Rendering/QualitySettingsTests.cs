/*
 * Tests the quality levels and a shader's detail cap, both of which are static in form but belong
 * to the engine that is running, so a TestHost must exist before they are used.
 */
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class QualitySettingsTests
{
    [Fact]
    public void The_level_in_force_stays_within_the_defined_levels_and_carries_its_pixel_lights()
    {
        using var host = new TestHost();
        Assert.Equal(["Low", "Medium", "High"], QualitySettings.Names);
        Assert.Equal(2, QualitySettings.GetQualityLevel());

        // With three levels the index is held to 0 to 2, so 9 becomes 2 and -3 becomes 0 without
        // an exception.
        QualitySettings.SetQualityLevel(9, applyExpensiveChanges: false);
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        QualitySettings.SetQualityLevel(-3);
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        Assert.Equal(0, QualitySettings.PixelLightCount);

        QualitySettings.DefineLevels([new("Only", 3)]);
        Assert.Equal(0, QualitySettings.GetQualityLevel());
        Assert.Equal(3, QualitySettings.PixelLightCount);
    }

    [Fact]
    public void A_shader_detail_cap_belongs_to_the_running_engine()
    {
        using (new TestHost())
        {
            Shader.Lit.MaximumLod = 200;
            Assert.Equal(200, Shader.Lit.MaximumLod);
            Assert.Equal(Shader.NoLodLimit, Shader.Unlit.MaximumLod);
        }
        // The first host is gone by now, and its cap of 200 went with it.
        using var next = new TestHost();
        Assert.Equal(Shader.NoLodLimit, Shader.Lit.MaximumLod);
    }
}
