/*
 * Checks components that override how a scene looks: material changes, lightmaps carried by a
 * part, lightmap lists chosen by weather, and stored render settings. Shopfront supplies the
 * renderer and materials that the components write to. The lightmap components act on activation,
 * so they are added to an inactive object, filled in, and only then switched on. Lightmap and
 * render settings are global, so the tests set them after creating the host and read them back
 * from the same place.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Tests.Presentation;

public class RenderOverrideTests
{
    /// <summary>
    /// Both materials are named Window, so a lookup by name has two candidates. The returned
    /// instances are the ones given to the renderer, which lets a test compare the first and second
    /// directly.
    /// </summary>
    private static (MeshRenderer Renderer, Material First, Material Second) Shopfront()
    {
        var front = Primitives.CreateObject(PrimitiveType.Cube, "Shopfront");
        var renderer = front.GetComponent<MeshRenderer>()!;
        var first = new Material(Shader.Lit) { Name = "Window", Color = Color.Black };
        var second = new Material(Shader.Lit) { Name = "Window", Color = Color.Black };
        renderer.SharedMaterials = [first, second];
        return (renderer, first, second);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_material_changer_finds_the_last_material_of_the_name_and_puts_it_back_when_asked(bool resetOnDestroy)
    {
        using var host = new TestHost();
        var (_, first, second) = Shopfront();
        // A starting value of 0.1 differs from the 1 written later, so the reset can be seen to
        // bring back this number.
        second.SetFloat("_Glow", 0.1f);
        var night = new SceneObject("Night");
        var changer = night.AddComponent<MaterialChanger>();
        changer._findMaterial = new MaterialChanger.FindGroup { GameObjectName = "Shopfront", MaterialName = "Window" };
        changer._resetOnDestroy = resetOnDestroy;
        changer._shader = Shader.Unlit;
        changer._colorParameters = [new() { param = "_Color", color = Color.Yellow }];
        changer._floatParameters = [new() { param = "_Glow", value = 1f }];
        changer._textureParameters = [new() { param = "_MainTex", offset = new Vector2(0.5f, 0f), tiling = new Vector2(2f, 2f) }];
        // The fields are filled before the first frame, after which the overrides must be in
        // place.
        host.StepFrame();

        Assert.Equal((Shader.Unlit, Color.Yellow, 1f, new Vector2(2f, 2f)), (second.Shader, second.Color, second.GetFloat("_Glow"), second.MainTextureScale));
        Assert.Equal((Shader.Lit, Color.Black), (first.Shader, first.Color));   // only the last of the name

        // Destroying the changer's object runs the reset at once, with no frame in between; with
        // the flag off the overrides outlive the changer.
        EngineObject.DestroyImmediate(night);
        if (resetOnDestroy)
            Assert.Equal((Shader.Lit, Color.Black, 0.1f, Vector2.One, Vector2.Zero), (second.Shader, second.Color, second.GetFloat("_Glow"), second.MainTextureScale, second.MainTextureOffset));
        else
            Assert.Equal((Shader.Unlit, Color.Yellow), (second.Shader, second.Color));
    }

    [Fact]
    public void A_material_changer_with_nothing_to_find_changes_nothing()
    {
        using var host = new TestHost();
        var (_, _, second) = Shopfront();
        var changer = new SceneObject("Night").AddComponent<MaterialChanger>();
        // No material on the Shopfront is called Door, so both the frame and the later destruction
        // must cope with an empty search result.
        changer._findMaterial = new MaterialChanger.FindGroup { GameObjectName = "Shopfront", MaterialName = "Door" };
        changer._colorParameters = [new() { param = "_Color", color = Color.Yellow }];
        host.StepFrame();
        EngineObject.DestroyImmediate(changer.SceneObject);
        Assert.Equal(Color.Black, second.Color);
    }

    [Fact]
    public void A_part_bringing_lightmaps_adds_them_once_and_points_its_renderers_past_the_scenes_own()
    {
        using var host = new TestHost();
        var sceneMap = new LightmapData { LightmapColor = new Texture2D(4, 4) };
        LightmapSettings.Lightmaps = [sceneMap];
        var (renderer, _, _) = Shopfront();
        var part = new SceneObject("Block");
        // Kept inactive while the fields are filled, because the maps are added when the part is
        // enabled.
        part.SetActive(false);
        var data = part.AddComponent<PrefabLightmapData>();
        var baked = new[] { new Texture2D(4, 4), new Texture2D(4, 4) };
        data.m_Lightmaps = baked;
        // Index 1 counts within the part's own two maps. The scene already holds one map, so the
        // renderer must end at 1 + 1 = 2.
        data.m_RendererInfo = [new() { renderer = renderer, lightmapIndex = 1, lightmapOffsetScale = new Vector4(0.5f, 0.5f, 0.5f, 0f) }];

        part.SetActive(true);
        part.SetActive(false);
        part.SetActive(true);

        // Enabled twice, the list stays the scene's map plus the part's two.
        Assert.Equal([sceneMap.LightmapColor, baked[0], baked[1]], LightmapSettings.Lightmaps.Select(l => l.LightmapColor));
        Assert.Equal((2, new Vector4(0.5f, 0.5f, 0.5f, 0f)), (renderer.LightmapIndex, renderer.LightmapScaleOffset));
    }

    [Theory]
    [InlineData(LightMapType.Sunny, 0)]
    [InlineData(LightMapType.Dusk, 2)]
    [InlineData(LightMapType.Night, 3)]
    [InlineData((LightMapType)7, 3)]   // anything past the third list is the night's
    public void A_lightmap_switch_applies_the_list_of_its_weather(LightMapType type, int list)
    {
        using var host = new TestHost();
        var (renderer, _, _) = Shopfront();
        var part = new SceneObject("Block");
        part.SetActive(false);
        var lightmaps = part.AddComponent<LightmapToPrefab>();
        lightmaps.type = type;
        var lists = new[] { lightmaps.m_RendererInfo0, lightmaps.m_RendererInfo1, lightmaps.m_RendererInfo2, lightmaps.m_RendererInfo3 };
        // The four lists point at the same renderer with different marker values, so the result
        // tells which list was used: Dusk, list 2, gives index 12 and an offset of 2 in all four
        // components.
        for (var i = 0; i < 4; i++) lists[i].Add(new() { renderer = renderer, lightmapIndex = 10 + i, lightmapOffsetScale = new Vector4(i) });
        part.SetActive(true);
        Assert.Equal((10 + list, 10 + list, new Vector4(list)), (renderer.LightmapIndex, renderer.RealtimeLightmapIndex, renderer.LightmapScaleOffset));

        // Scene preparation's flag makes one activation skip, and is spent by it.
        global::App.isFromEditor = true;
        // An index of -1 is in none of the lists, so it survives only if this activation applies
        // nothing.
        renderer.LightmapIndex = -1;
        part.SetActive(false);
        part.SetActive(true);
        Assert.Equal((-1, false), (renderer.LightmapIndex, global::App.isFromEditor));
    }

    [Fact]
    public void Stored_render_settings_hide_the_rain_and_come_back_as_they_were_copied()
    {
        using var host = new TestHost();
        var settings = RenderSettings.Current;
        var sky = new Material(Shader.SkyboxGradient);
        (settings.Fog, settings.FogColor, settings.FogEndDistance, settings.Skybox) = (true, Color.Red, 120f, sky);
        LightmapSettings.Lightmaps = [new LightmapData { LightmapColor = new Texture2D(2, 2) }];
        var root = new SceneObject("Street");
        var rain = new SceneObject("Rain");
        rain.Transform.SetParent(root.Transform);
        // The rain child is in place before the component is added, since adding it hides the
        // child at once, without a frame.
        var look = root.AddComponent<RenderSettingsAdditive>();
        Assert.False(rain.ActiveSelf);

        // The copy has to come before the changes below, as it is what ApplySettings later writes
        // back.
        look.CopySettings();
        (settings.Fog, settings.FogColor, settings.FogEndDistance, settings.Skybox) = (false, Color.Blue, 10f, null);
        // Shown again by hand, so the second hiding can only come from ApplySettings.
        rain.SetActive(true);
        look.ApplySettings();

        Assert.Equal((true, Color.Red, 120f, sky), (settings.Fog, settings.FogColor, settings.FogEndDistance, settings.Skybox));
        Assert.Single(look.m_Lightmaps);
        Assert.False(rain.ActiveSelf);
    }
}
