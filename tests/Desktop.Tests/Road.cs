using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// A road that several tests of a class look at, walked once for all of them as the class's xunit
/// fixture: the first look runs the game with the replay and saves the picture of every frame the
/// road was made with; the pictures stay for the class's other tests until the fixture goes.
/// </summary>
public class Road : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("longshot-road-");
    private readonly string _scene;
    private readonly int[] _frames;
    private readonly Lazy<string> _walk;

    public Road(string scene, string replay, int[] frames, params string[] args)
    {
        (_scene, _frames) = (scene, frames);
        // Walked on the first look, so a run filtered to other tests does not pay for it; a failed
        // walk is kept and fails every test that looks.
        _walk = new(() =>
        {
            var path = Path.Combine(_folder.FullName, "road.replay");
            File.WriteAllText(path, replay);
            return ReplayShots.Take(scene, _folder.FullName, path, frames, 0, args);
        });
    }

    /// <summary>The run's output.</summary>
    public string Output => _walk.Value;

    /// <summary>Hands the picture of <paramref name="frame"/>, one the road was made with, to <paramref name="check"/>.</summary>
    public void At(int frame, Action<Image> check)
    {
        Assert.True(_frames.Contains(frame), $"the road takes no picture of frame {frame}");
        _ = _walk.Value;
        ReplayShots.Look(ReplayShots.Picture(_folder.FullName, _scene, frame), check);
    }

    public void Dispose()
    {
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }
}
