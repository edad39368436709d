using BundlePacker;

// Packs content/BundleSources into the shipped and the served bundle folders and rewrites the
// manifest. Run from the repository root, or pass the content folder.
var content = args.Length > 0 ? args[0] : "content";
var sources = Path.Combine(content, "BundleSources");
if (!Directory.Exists(sources))
{
    Console.Error.WriteLine("bundle-packer: no bundle sources at " + sources);
    return 1;
}
var manifest = Packer.Pack(sources, Path.Combine(content, "StreamingAssets", "Bundles"), Path.Combine(content, "bundles", "v7"));
foreach (var bundle in manifest.Bundles)
    Console.WriteLine($"{bundle.Name,-20} {bundle.Size,8} bytes  {(bundle.Included ? "included" : "download")}  {string.Join(", ", bundle.Assets)}");
return 0;
