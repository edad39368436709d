/// <summary>The shows of the publisher SDK, which pass on to the ad module.</summary>
public sealed class PublisherAdShows : IAdShows
{
    public void CheckIsVideoReady(Action<bool> callback) => OrbalSDK.checkIsVideoReady(callback);

    public void ShowAdAndVideo(int position, Action<bool, PushType, AdPlayResultCode, int> resultCB) =>
        OrbalSDK.ShowAdAndVideo(position, resultCB);
}
