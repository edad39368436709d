/// <summary>The content-bundle manager; this part holds the Most Wanted characters' group.</summary>
public partial class Bundles
{
    public const string MostWantedBundleName = "MostWantedCharacters";

    private bool _allWantedCached;

    // One bundle holds every Most Wanted character, so the group is the same for every card.
    private List<BundleState> MostWantedStates() => States([MostWantedBundleName]);

    public bool RequestMostWanted()
    {
        if (_manifest is null) return false;
        var ready = true;
        foreach (var state in MostWantedStates()) ready &= Request(state);
        return ready;
    }

    public bool CacheMostWanted()
    {
        if (_manifest is null) return false;
        var cached = true;
        foreach (var state in MostWantedStates()) cached &= Cache(state);
        return cached;
    }

    public bool IsMostWantedReady() => _manifest is not null && MostWantedStates().All(s => s.IsReady);

    public bool IsMostWantedCached() => _manifest is not null && MostWantedStates().All(s => s.IsCached);

    public BundlesDownloadState GetMostWantedDownloadState() =>
        _manifest is null ? _noBundles : GetDownloadState(MostWantedStates());

    // The first background-caching step: true when it took this frame's turn.
    private bool CacheMostWantedInBackground()
    {
        if (_allWantedCached || App.WantedControl is not { WantedEnabled: true }) return false;
        if (IsMostWantedCached()) _allWantedCached = true;
        else CacheMostWanted();
        return true;
    }
}
