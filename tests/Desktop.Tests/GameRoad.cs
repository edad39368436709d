namespace Desktop.Tests;

/// <summary>
/// Plays the real game from its title once with a replay that takes its own pictures, in a
/// throwaway folder, and hands the checks each picture's path by its frame.
/// </summary>
internal static class GameRoad
{
    /// <param name="replay">The replay's lines, given where each frame's picture goes.</param>
    /// <param name="look">The checks, given the same.</param>
    public static void Play(string name, Func<Func<int, string>, string> replay, int frames, Action<Func<int, string>> look, params string[] args)
    {
        var folder = Directory.CreateTempSubdirectory("longshot-" + name + "-");
        try
        {
            string Shot(int frame) => Path.Combine(folder.FullName, $"{name}-{frame}.png");
            var file = Path.Combine(folder.FullName, name + ".replay");
            File.WriteAllText(file, replay(Shot));
            var (code, output) = LongshotProcess.Run(["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--fixed-dt", "0.0167", "--replay", file, "--ads", "fillRate=0", .. args]);
            Assert.True(code == 0, output);
            look(Shot);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
