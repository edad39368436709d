namespace Game.Tests.Ads;

/// <summary>
/// An ad network scripted by the test: whether a video is ready, and the code every show answers
/// with, at once or when the test says (<see cref="Hold"/>). It records each position asked for.
/// </summary>
internal sealed class ScriptedVideos : IAdShows
{
    public bool Ready = true;
    public AdPlayResultCode Code = AdPlayResultCode.Success;

    /// <summary>Keeps the answer back until <see cref="Answer"/>.</summary>
    public bool Hold;

    public readonly List<int> Positions = [];

    private Action<bool, PushType, AdPlayResultCode, int>? _pending;

    /// <summary>Puts a fresh scripted network under the running controller.</summary>
    public static ScriptedVideos Install(bool ready = true, AdPlayResultCode code = AdPlayResultCode.Success)
    {
        var videos = new ScriptedVideos { Ready = ready, Code = code };
        ADControl.instance.Shows = videos;
        return videos;
    }

    public void CheckIsVideoReady(Action<bool> callback) => callback(Ready);

    public void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int> resultCB)
    {
        Positions.Add(position);
        _pending = resultCB;
        if (!Hold) Answer(Code, position < 0 ? PushType.Video : PushType.AD);
    }

    public void Answer(AdPlayResultCode code, PushType kind = PushType.Video)
    {
        var pending = _pending;
        _pending = null;
        pending?.Invoke(code == AdPlayResultCode.Success, kind, code, 0);
    }
}
