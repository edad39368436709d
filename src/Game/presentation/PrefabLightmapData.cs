using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A scene part that brings its own baked lightmaps: when it turns on, its pictures join the
/// scene's lightmaps and its renderers point at them there.
/// </summary>
public class PrefabLightmapData : Component
{
    [Serializable]
    public class RendererInfo
    {
        public MeshRenderer? renderer;
        public int lightmapIndex;
        public Vector4 lightmapOffsetScale = new(1f, 1f, 0f, 0f);
    }

    public RendererInfo[] m_RendererInfo = [];
    public Texture2D?[] m_Lightmaps = [];

    protected override void OnEnable()
    {
        if (m_RendererInfo.Length == 0) return;
        var current = LightmapSettings.Lightmaps;
        // Turned on again (a pooled part, a reload of the same scene), its pictures are already
        // listed: point there instead of appending them again, or the list would grow each time.
        var offset = FindRun(current, m_Lightmaps);
        var combined = current;
        if (offset < 0)
        {
            offset = current.Length;
            combined = [.. current, .. m_Lightmaps.Select(picture => new LightmapData { LightmapColor = picture })];
        }
        foreach (var info in m_RendererInfo)
        {
            if (!info.renderer.IsAlive()) continue;
            info.renderer!.LightmapIndex = info.lightmapIndex + offset;
            info.renderer.LightmapScaleOffset = info.lightmapOffsetScale;
        }
        LightmapSettings.Lightmaps = combined;
    }

    /// <summary>Where <paramref name="pictures"/> stand in <paramref name="lightmaps"/> one after another, or -1.</summary>
    public static int FindRun(LightmapData[] lightmaps, Texture2D?[] pictures)
    {
        if (pictures.Length == 0) return -1;
        for (var start = 0; start + pictures.Length <= lightmaps.Length; start++)
        {
            var all = true;
            for (var i = 0; i < pictures.Length && all; i++) all = ReferenceEquals(lightmaps[start + i].LightmapColor, pictures[i]);
            if (all) return start;
        }
        return -1;
    }
}
