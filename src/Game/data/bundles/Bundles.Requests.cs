/*
 * Turns a request for a bundle into work: a ready bundle is marked as used, a cached one is handed
 * to a DoDownload routine, and one not yet cached joins _downloadQueue. Nothing here waits;
 * Request answers false and the caller asks again until the bundle is ready. _loadedList runs from
 * least to most recently used, and BundleLoaded relies on that order to choose what to unload.
 */
using Engine;

public partial class Bundles
{
    // Asks for a bundle to be loaded; true when it is ready now. The weapon screens ask again while
    // a load runs, so for them only a load both running and listed holds a new one back.
    private bool Request(BundleState state, bool forWeapon = false)
    {
        state.Requested = true;
        if (state.IsReady)
        {
            state.LastUseTime = Time.RealtimeSinceStartup;
            BundleLoaded(state);
            return true;
        }
        if (!state.IsCached) QueueDownload(state);
        else if (forWeapon ? !(state.IsLoading && _loadingList.Contains(state)) : !state.IsLoading && !_loadingList.Contains(state))
            StartRoutine(DoDownload(state));
        return false;
    }

    private bool Cache(BundleState state)
    {
        if (state.IsCached) return true;
        QueueDownload(state);
        return false;
    }

    /// <summary>
    /// True only when the bundle was newly added; entries are matched by name, so a repeated
    /// request does not queue it twice.
    /// </summary>
    private bool QueueDownload(BundleState state)
    {
        var queued = _downloadQueue.FirstOrDefault(s => s.Bundle.Name == state.Bundle.Name);
        if (queued is null)
        {
            _downloadQueue.Add(state);
            return true;
        }
        // A finished request still in the queue hands over its archive here, without waiting for
        // the queue to be worked.
        if (queued.Www is { IsDone: true } www) queued.SetReady(www.Archive);
        return false;
    }

    private void BundleLoaded(BundleState state)
    {
        var loading = _loadingList.FindIndex(s => s.Bundle.Name == state.Bundle.Name);
        if (loading >= 0) _loadingList.RemoveAt(loading);
        if (state.Bundle.Included) return;
        // Removing and adding again moves the bundle to the end, the most recently used place.
        if (_loadedList.Remove(state))
        {
            _loadedList.Add(state);
            return;
        }
        _loadedList.Add(state);
        // With the limit at 30, the 31st bundle pushes out the one at the front.
        if (_loadedList.Count <= MaxLoadedBundles) return;
        var oldest = _loadedList.First(s => !s.Bundle.Included);
        _loadedList.Remove(oldest);
        oldest.Unload();
    }

    private void RemoveFromLoadingList(BundleState state)
    {
        var loading = _loadingList.FirstOrDefault(s => s.Bundle.Name == state.Bundle.Name);
        if (loading is not null)
        {
            loading.Www = null;
            _loadingList.Remove(loading);
        }
        var record = _debugWWWs.FirstOrDefault(r => r.bundleName == state.Bundle.Name);
        if (record is null) return;
        record.www?.Dispose();
        _debugWWWs.Remove(record);
    }

    private void RemoveFromDownloadQueue(BundleState state) => _downloadQueue.RemoveAll(s => s.Bundle.Name == state.Bundle.Name);

    private bool CheckLoadedList(BundleState state)
    {
        // Entries whose archive is gone are dropped first, or they would still count as loaded.
        _loadedList.RemoveAll(s => s.AssetBundle is null);
        return _loadedList.Any(s => s.Bundle.Name == state.Bundle.Name);
    }

    private static BundlesDownloadState GetDownloadState(IReadOnlyCollection<BundleState> states)
    {
        long available = 0, total = 0;
        bool anyError = false, offline = false;
        foreach (var state in states)
        {
            available += state.AvailableSize;
            total += state.Bundle.Size;
            anyError |= state.LastError != BundleState.Error.None;
            offline |= state.LastError == BundleState.Error.NoInternetConnection;
        }
        // Sizes are compared first, so a complete group is Cached even if an error is left over,
        // and so is an empty group (0 == 0). Offline is tested before anyError because it sets
        // both flags.
        var status = available == total ? BundlesDownloadState.Status.Cached
            : offline ? BundlesDownloadState.Status.ErrorNoInternetConnection
            : anyError ? BundlesDownloadState.Status.ErrorDownloadFailed
            : BundlesDownloadState.Status.Downloading;
        return new BundlesDownloadState(status, available, total);
    }

    private static readonly BundlesDownloadState _noBundles = new(BundlesDownloadState.Status.ErrorNoBundles, 0, 1);
}
