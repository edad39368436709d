using SoundGenerator;

// Writes every shipped sound under content/Resources/Audio as WAV. Run from the repository root,
// or pass the content folder. The output depends on nothing but this code.
var content = args.Length > 0 ? args[0] : "content";
var folder = Path.Combine(content, "Resources", "Audio");
Directory.CreateDirectory(folder);
foreach (var (name, make) in Recipes.All)
{
    var track = make();
    File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WavFile.Encode(track.Samples, Track.Rate));
    Console.WriteLine($"{name,-12} {track.Length / (double)Track.Rate,6:0.00} s");
}
return 0;
