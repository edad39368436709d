namespace BundlePacker;

/// <summary>The flags of one bundle, from the "bundle.json" beside its files.</summary>
public sealed class BundleSettings
{
    public const string FileName = "bundle.json";

    public bool Included { get; set; }
    public bool Preload { get; set; }
    public bool IsScene { get; set; }
    public List<string> Dependencies { get; set; } = [];
}
