using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Scrolls a material's main texture at a steady speed per axis, wrapping each axis by one
/// whole texture when it leaves its limits so the numbers never grow; puts the texture back as
/// it found it when destroyed.
/// </summary>
public class PradixUVAnim : Component
{
    public Material? animMaterial;
    public Vector2 offsetSpeed = Vector2.One;
    public Vector2 offsetMin = -Vector2.One;
    public Vector2 offsetMax = Vector2.One;
    public Vector2 defOffset;
    public Vector2 currOffset;

    protected override void Start()
    {
        if (GetComponent<MeshRenderer>() is not { } renderer)
        {
            Enabled = false;
            return;
        }
        if (animMaterial is null) SetMaterial(renderer.SharedMaterial);
    }

    public void SetMaterial(Material? material)
    {
        animMaterial = material;
        if (material?.MainTexture is null)
        {
            Enabled = false;
            return;
        }
        defOffset = currOffset = material.MainTextureOffset;
    }

    protected override void Update()
    {
        if (animMaterial?.MainTexture is null)
        {
            Enabled = false;
            return;
        }
        var dt = Time.DeltaTime;
        currOffset = new Vector2(Step(currOffset.X, offsetSpeed.X, offsetMin.X, offsetMax.X, dt), Step(currOffset.Y, offsetSpeed.Y, offsetMin.Y, offsetMax.Y, dt));
        animMaterial.MainTextureOffset = currOffset;
    }

    protected override void OnDestroy()
    {
        if (animMaterial?.MainTexture is not null) animMaterial.MainTextureOffset = defOffset;
    }

    private static float Step(float offset, float speed, float min, float max, float dt)
    {
        if (speed == 0f) return offset;
        offset += speed * dt;
        if (offset > max) offset -= 1f;
        else if (offset < min) offset += 1f;
        return offset;
    }
}
