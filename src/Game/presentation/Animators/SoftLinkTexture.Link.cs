using Engine.Rendering;

public partial class SoftLinkTexture
{
    /// <summary>One material slot and the built-in texture it should show.</summary>
    public sealed class Link
    {
        public Material? _material;
        public string _shaderParam = Material.MainTextureProperty;
        public string _textureName = string.Empty;
    }
}
