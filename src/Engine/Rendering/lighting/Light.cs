using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>A light of the scene: directional along its object's forward, or ambient.</summary>
public sealed class Light : Component
{
    public LightType Type = LightType.Directional;

    public Color Color = Color.White;

    public float Intensity = 1f;

    protected override void OnEnable() => RenderWorld.Of(SceneObject).Lights.Add(this);

    protected override void OnDisable() => RenderWorld.Of(SceneObject).Lights.Remove(this);
}
