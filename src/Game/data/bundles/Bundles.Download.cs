/*
 * Takes bundles from the download queue into the content cache and opens the requested ones.
 * StartDownloadBatch picks waiting states and starts DoDownload for them, which hands included
 * bundles to LoadIncludedAssetBundle, watches its own request for a stall and passes the outcome
 * to Finish. A request that fails or stalls stays queued for a later batch. CacheInBackground
 * offers regions and weapons for caching while the player is in the menus. The routines share
 * _downloadQueue, _loadingList and _debugWWWs.
 */
using System.Collections;
using Engine;
using Engine.Content;
using Engine.Platform;

public partial class Bundles
{
    private static bool Offline => PlatformServices.Network.Reachability == NetworkReachability.None;

    // The address of a bundle on the server; the name is escaped, never taken as it stands.
    private static string DownloadUrl(Manifest.Bundle bundle) => BundlesUrl + Uri.EscapeDataString(bundle.Name.ToLowerInvariant());

    private static string IncludedUrl(Manifest.Bundle bundle) => IncludedBundlesUrl + Uri.EscapeDataString(bundle.Name.ToLowerInvariant());

    private static ContentCheck? CheckOf(Manifest.Bundle bundle) =>
        bundle.Sha256.Length == 0 ? null : new ContentCheck(bundle.Size, bundle.Sha256);

    // Downloads a bundle into the cache, or loads it from there, and makes it ready when it was requested.
    private IEnumerator DoDownload(BundleState state)
    {
        var name = state.Bundle.Name;
        if (CheckLoadedList(state))
        {
            yield return null;
            yield break;
        }
        // An included bundle is not downloaded: its own routine loads it, and it leaves the queue
        // here like one that is ready or already downloading. A bundle that is only cached goes
        // on, because the request below also opens it from the cache.
        if (!App.IsValid || state.CurrentStatus is BundleState.Status.Ready or BundleState.Status.Downloading || state.Bundle.Included)
        {
            if (state.Bundle.Included && !state.IsReady) StartRoutine(LoadIncludedAssetBundle(state));
            RemoveFromDownloadQueue(state);
            yield break;
        }
        var record = new DebugWWW(name);
        _loadingList.Add(state);
        // Being offline is reported but does not end the routine: after one frame the request is
        // still made, since the cache may already hold the bundle.
        if (Offline)
        {
            state.LastError = BundleState.Error.NoInternetConnection;
            record.error = "NoInternet";
            Analytics.BundleDownloadError(name, "NoInternet");
            state.Www = null;
            yield return null;
        }
        var www = ContentCache.LoadOrDownload(DownloadUrl(state.Bundle), name, GetVersionCode(name), CheckOf(state.Bundle), LocalContentSeconds);
        record.www = www;
        state.Www = www;
        _debugWWWs.Add(record);
        // Clears an offline error noted above, so that an error found after Finish belongs to this
        // request.
        state.LastError = BundleState.Error.None;
        var movedAt = Time.RealtimeSinceStartup;
        var lastProgress = www.Progress;
        var stalled = false;
        // The wait also ends when other code clears or replaces state.Www; Finish then treats the
        // unfinished request as a failure.
        while (state.Www == www && !www.IsDone)
        {
            record.progress = www.Progress;
            var now = Time.RealtimeSinceStartup;
            // Only time without progress below 1 counts. With a timeout of 30, a request stuck at
            // 0.4 since second 20 fails at second 50. At progress 1 movedAt is renewed on each
            // pass, so that is not taken for a stall.
            if (www.Progress < 1f && MathF.Abs(www.Progress - lastProgress) < 1e-6f && now - movedAt >= StallTimeout)
            {
                record.error = "TimeOut";
                state.LastError = BundleState.Error.DownloadFailed;
                Analytics.BundleDownloadError(name, "DownloadTimeOut");
                stalled = true;
                break;
            }
            if (MathF.Abs(www.Progress - lastProgress) >= 1e-6f || www.Progress >= 1f) movedAt = now;
            record.timeoutTime = now - movedAt;
            lastProgress = www.Progress;
            yield return null;
        }
        if (stalled && !www.IsDone)
        {
            RemoveFromLoadingList(state);
            yield return null;
        }
        // A stalled request is passed as null, so Finish takes the failure branch even if the
        // request completed during the extra frame.
        Finish(state, stalled ? null : www, record);
        if (state.LastError != BundleState.Error.None)
        {
            SetVersionCode(name, 1);
            // StartDownloadBatch skips states that still hold a request, so this must be null
            // before a retry can start.
            state.Www = null;
        }
        RemoveFromLoadingList(state);
    }

    /// <summary>
    /// A request that ended without error has three outcomes: cached only, when the bundle was not
    /// requested; ready, when it has an archive; InvalidBundle, when it was requested but has none.
    /// All three leave the queue, while a failed request stays in it.
    /// </summary>
    private void Finish(BundleState state, ContentRequest? www, DebugWWW record)
    {
        var name = state.Bundle.Name;
        if (www is { IsDone: true, Error: null })
        {
            BundleCached?.Invoke(name);
            if (!state.Requested)
            {
                RemoveFromDownloadQueue(state);
                _idleTime = 0.5f;
                Analytics.BundleDownloaded(name);
            }
            else if (www.Archive is { } archive)
            {
                _idleTime = 5f;
                // Must come before BundleReady, so that listeners find the state ready.
                state.SetReady(archive);
                RemoveFromDownloadQueue(state);
                BundleLoaded(state);
                BundleReady?.Invoke(name);
            }
            else
            {
                state.Www = null;
                RemoveFromDownloadQueue(state);
                _idleTime = 0.5f;
                state.LastError = BundleState.Error.InvalidBundle;
                Analytics.BundleDownloadError(name, "InvalidBundle");
            }
            return;
        }
        // The network is tested after the failure, to tell a lost connection from a download that
        // failed while connected.
        if (!Offline)
        {
            state.LastError = BundleState.Error.DownloadFailed;
            Analytics.BundleDownloadError(name, "DownloadFailed");
        }
        else
        {
            state.LastError = BundleState.Error.NoInternetConnection;
            record.error = "NoInternet";
            Analytics.BundleDownloadError(name, "NoInternet");
        }
        _idleTime = 0.5f;
    }

    /// <summary>
    /// The request is kept in the record and not in state.Www, so it does not make the state read
    /// as Loading. A failure is only logged; LastError stays as it was.
    /// </summary>
    private IEnumerator LoadIncludedAssetBundle(BundleState state)
    {
        var name = state.Bundle.Name;
        if (TestController.Instance is { showLog: true }) Log.Info("LoadIncludedAssetBundle" + name);
        if (state.IsReady)
        {
            yield return null;
            yield break;
        }
        if (!_loadingList.Contains(state)) _loadingList.Add(state);
        var www = ContentCache.LoadIncluded(IncludedUrl(state.Bundle), name);
        var record = new DebugWWW(name) { www = www };
        _debugWWWs.Add(record);
        while (!www.IsDone) yield return null;
        if (www.Error is null)
        {
            if (TestController.Instance is { showLog: true }) Log.Info("LoadIncludedAssetBundleDown" + name);
            // Another routine may have set the archive during the wait; the one already held is
            // kept.
            if (state.AssetBundle is null)
            {
                state.SetReady(www.Archive);
                BundleLoaded(state);
            }
        }
        else Log.Error($"Included bundle {name} cannot be loaded: {www.Error}");
        RemoveFromLoadingList(state);
    }

    private void StartDownloadBatch()
    {
        _downloadQueue.RemoveAll(s => s.IsReady);
        if (_downloadQueue.Any(s => s.Requested)) _idleTime = 5f;
        var now = Time.RealtimeSinceStartup;
        // With a RetryInterval of 10, a state that failed at second 100 is eligible again from
        // second 110. The copied list keeps the loop below off _downloadQueue, which DoDownload
        // changes.
        var eligible = _downloadQueue.Where(s => s.Www is null && now - s._lastTryTime >= RetryInterval).ToList();
        var batch = Math.Abs(MaxConnections - eligible.Count + _downloadQueue.Count);
        if (batch < 1) return;
        foreach (var state in eligible.Take(batch)) StartRoutine(DoDownload(state));
    }

    /// <summary>
    /// Takes at most one step per call, in strict order: the most wanted content, then the first
    /// uncached region, then the first uncached weapon.
    /// </summary>
    private void CacheInBackground()
    {
        if (App.State != App.AppState.Menus || PlatformServices.Network.Reachability != NetworkReachability.LocalNetwork) return;
        if (App.User is not { } profile) return;
        if (CacheMostWantedInBackground()) return;
        if (!_allRegionsCached)
        {
            // Regions neither kept cached nor requested are passed over, so _allRegionsCached can
            // be set while some of them are not cached.
            var region = profile.Regions.FirstOrDefault(r => !r.IsEmpty && (r.ShouldKeepCached || r.IsRequested) && !r.IsCached);
            if (region is not null) CacheRegion(region);
            else
            {
                // From now on this method no longer scans the regions; weapons get their turn from
                // the next call.
                _allRegionsCached = true;
                Log.Info("_allRegionsCached ");
            }
            return;
        }
        if (_allWeaponsCached) return;
        var weapon = profile.Inventory.OfType<WeaponData>().FirstOrDefault(w => !w.IsCached);
        if (weapon is not null) CacheWeapon(weapon);
        else
        {
            _allWeaponsCached = true;
            Log.Info("_allWeaponsCached");
        }
    }
}
