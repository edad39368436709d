using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using Material = Engine.Rendering.Material;
using Texture = Engine.Rendering.Texture;
using Camera = Engine.Rendering.Camera;

namespace Engine.Raylib;

/// <summary>Image passes: a texture drawn over a whole target through an image shader whose uniforms come from the material.</summary>
internal sealed class RaylibGraphicsDevice(ShaderLibrary shaders, GpuTextures textures, FrameRenderer frame) : IGraphicsDevice
{
    public void Render(Camera camera) => frame.Render(camera);

    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        int width, height;
        if (destination is null || textures.IsWindow(destination))
        {
            width = Rl.GetScreenWidth();
            height = Rl.GetScreenHeight();
        }
        else
        {
            Rl.BeginTextureMode(textures.Target(destination));
            width = destination.Width;
            height = destination.Height;
        }

        // A pass replaces the target's pixels, alpha included, rather than blending over them.
        // The blend switch acts at once, so what is queued is drawn first; the shader's
        // textures are set after that, as a flush forgets them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var program = shaders.Image(material?.Shader ?? Rendering.Shader.Copy);
        Rl.BeginShaderMode(program.Program);
        if (program.TexelSize >= 0)
            Rl.SetShaderValue(program.Program, program.TexelSize, new Vector2(1f / source.Width, 1f / source.Height), ShaderUniformDataType.Vec2);
        if (material is not null) SetProperties(program, material);
        Rl.DrawTexturePro(textures.Get(source), new Rectangle(0, 0, source.Width, -source.Height),
            new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Rl.EndShaderMode();
        Rlgl.EnableColorBlend();
        if (destination is not null && !textures.IsWindow(destination)) Rl.EndTextureMode();
    }

    private void SetProperties(ImageProgram program, Material material)
    {
        var p = program.Program;
        foreach (var (name, value) in material.Floats)
        {
            var loc = program.Location(name);
            if (loc >= 0) Rl.SetShaderValue(p, loc, value, ShaderUniformDataType.Float);
        }
        foreach (var (name, value) in material.Vectors) program.SetVector(program.Location(name), value);
        foreach (var (name, value) in material.Colors) program.SetVector(program.Location(name), value.Rgba());
        foreach (var (name, value) in material.Textures)
        {
            var loc = program.Location(name);
            if (loc >= 0 && name != Material.MainTextureProperty) Rl.SetShaderValueTexture(p, loc, textures.Get(value));
        }
    }
}
