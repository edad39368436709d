using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Points a scene part's renderers at their places in the scene's lightmaps for one weather: the
/// part keeps a list per weather and applies the chosen one whenever it turns on.
/// </summary>
public class LightmapToPrefab : Component
{
    [Serializable]
    public class RendererInfo
    {
        public MeshRenderer? renderer;
        public int lightmapIndex;
        public Vector4 lightmapOffsetScale = new(1f, 1f, 0f, 0f);
    }

    public List<RendererInfo> m_RendererInfo0 = [];
    public List<RendererInfo> m_RendererInfo1 = [];
    public List<RendererInfo> m_RendererInfo2 = [];
    public List<RendererInfo> m_RendererInfo3 = [];
    public LightMapType type;

    /// <summary>The list for <see cref="type"/>; any value past the third is the night's.</summary>
    public List<RendererInfo> Selected => (int)type switch
    {
        0 => m_RendererInfo0,
        1 => m_RendererInfo1,
        2 => m_RendererInfo2,
        _ => m_RendererInfo3,
    };

    protected override void OnEnable()
    {
        // Scene preparation inside the editor sets the flag to keep one activation from overwriting what it baked.
        if (App.isFromEditor)
        {
            App.isFromEditor = false;
            return;
        }
        foreach (var info in Selected)
        {
            if (!info.renderer.IsAlive()) continue;
            var renderer = info.renderer!;
            renderer.LightmapIndex = info.lightmapIndex;
            renderer.RealtimeLightmapIndex = info.lightmapIndex;
            renderer.LightmapScaleOffset = info.lightmapOffsetScale;
            renderer.RealtimeLightmapScaleOffset = info.lightmapOffsetScale;
        }
    }
}
