using System.Globalization;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Puts its object's material at a chosen place in the draw order (a glow over the glass it
/// sits behind, say); with <see cref="autoPlay"/> it does so once at start and switches off.
/// </summary>
public class PradixRenderQueue : Component
{
    public int renderQueueBase = RenderQueue.Transparent;
    public bool autoPlay = true;

    protected override void Start()
    {
        if (!autoPlay) return;
        SetQueue();
        Enabled = false;
    }

    public void SetQueue()
    {
        if (FindMaterial() is not { } material) return;
        material.RenderQueue = renderQueueBase;
        PradixLog.Log("当前序列", material.RenderQueue.ToString(CultureInfo.InvariantCulture));
    }

    public void GetQueue()
    {
        if (FindMaterial() is { } material) PradixLog.Log("当前序列", material.RenderQueue.ToString(CultureInfo.InvariantCulture));
    }

    private Material? FindMaterial()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer)
        {
            PradixLog.Error("当前对象找不到 渲染对象");
            return null;
        }
        if (renderer.SharedMaterial is null) PradixLog.Error("当前对象找不到 材质球");
        return renderer.SharedMaterial;
    }
}
