/// <summary>
/// Where the ad controller asks for shows: the publisher SDK in the game. Tests put a scripted
/// network here to answer with codes the desktop's simulated one never sends.
/// </summary>
public interface IAdShows
{
    void CheckIsVideoReady(Action<bool> callback);

    void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int> resultCB);
}
