using Engine.Rendering;

namespace Game.Tests.Presentation;

/// <summary>A stand-in GPU that writes down each image pass: its shader and the numbers its material carried then.</summary>
internal sealed class BlitRecorder : IGraphicsDevice
{
    public List<(Shader? Shader, Dictionary<string, float> Floats, Dictionary<string, System.Numerics.Vector4> Vectors)> Blits { get; } = [];

    public List<Camera> Rendered { get; } = [];

    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        var floats = new Dictionary<string, float>();
        var vectors = new Dictionary<string, System.Numerics.Vector4>();
        if (material is not null)
        {
            foreach (var (name, value) in material.Floats) floats[name] = value;
            foreach (var (name, value) in material.Vectors) vectors[name] = value;
        }
        Blits.Add((material?.Shader, floats, vectors));
    }

    public void Render(Camera camera) => Rendered.Add(camera);
}
