/*
 * Brings the downloaded archives up to date with the server in three stages: the version number,
 * the archive list, then each archive that is missing or differs. StartRun checks the network and
 * starts Run, a routine that waits on one request at a time and repeats a failed one until
 * AddError ends the run. The stages share LocalInfoData, the list in use, and loadList, the ids
 * still to fetch. The new list is written to disk only after its archives, so the stored list does
 * not run ahead of the files.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Engine;
using Engine.Compression;
using Engine.Platform;
using Engine.Routines;

public partial class UAssetBundleManager
{
    /// <summary>
    /// Without a network the run ends here with an error label, and no routine is started.
    /// </summary>
    private void StartRun()
    {
        isError = false;
        if (PlatformServices.Network.Reachability == NetworkReachability.None)
        {
            isError = true;
            loadLabel = LOAD_ERROR_NO_NET;
            Complete();
            return;
        }
        isComplete = false;
        loadLabel = LOAD_LABEL_TIME;
        SetProgress(0, 1);
        StartRoutine(Run());
    }

    /// <summary>
    /// LocalInfoData and _files must be set before this runs. Every way out calls Complete, with
    /// isError telling a refused or failed save from success.
    /// </summary>
    private IEnumerator Run()
    {
        // The server's version: a checked block holding the number as text.
        errorCount = ERROR_COUNT_MAX;
        ulong remote;
        while (true)
        {
            var request = Request(TIME_NAME);
            yield return Wait.Until(() => request.IsDone);
            if (request.Error is { } error) Log.Warning("DownTime bytes Error:" + error);
            else if (Payload(request.Bytes.ToArray()) is { } block)
            {
                // Only plain digits parse; other text counts as version 0, which is never newer
                // than the local list.
                remote = ulong.TryParse(Encoding.UTF8.GetString(block), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
                break;
            }
            else Log.Warning("DownTime CRC Error:" + request.Url);
            if (!AddError()) continue;
            Complete();
            yield break;
        }

        var local = LocalInfoData!.version;
        Log.Info($"资源版本: online:{remote} local:{local}");
        // Equal versions do not end the run by themselves: one archive file missing from the
        // folder is enough to go on and fetch the list.
        if (local < remote)
        {
            loadLabel = LOAD_LABEL_INFO;
            SetProgress(50, 1);
        }
        else if (LocalInfoData.infoList.Any(info => !_files!.Exists(LocalName(info.name)))) SetProgress(30, 1);
        else
        {
            Complete();
            yield break;
        }

        // The server's list: a checked block of LZMA whose data is the local list file, itself a checked block.
        errorCount = ERROR_COUNT_MAX;
        byte[] storedList;
        ABInfoData online;
        while (true)
        {
            var request = Request(INFO_NAME);
            yield return Wait.Until(() => request.IsDone);
            // Payload restores its block in place, so it gets a copy; stored must remain a checked
            // block because SaveList writes those bytes to disk.
            if (request.Error is { } error) Log.Warning("DownInfo Error:" + error);
            else if (Unpack(request.Bytes) is { } stored && Payload(stored.ToArray()) is { } text
                     && ABInfoData.Parse(Encoding.UTF8.GetString(text), _files!.IsSafeName) is { } list)
            {
                storedList = stored;
                online = list;
                break;
            }
            else Log.Warning("DownInfo CRC Error:" + request.Url);
            if (!AddError()) continue;
            Complete();
            yield break;
        }
        onlineInfoData = online;
        SetProgress(80, 1);
        yield return null;

        loadList.Clear();
        long totalSize = 0;
        foreach (var info in online.infoList.Where(NeedsFetching))
        {
            loadList.Add(info.id);
            totalSize += info.size;
        }
        SetProgress(100, 1);
        // A newer list may need no downloads, but it is still saved so that its version becomes
        // the local one.
        if (loadList.Count == 0)
        {
            SaveList(storedList, online);
            Complete();
            yield break;
        }

        Log.Info($"Down Size :{totalSize} {NET_TIP_SIZE}");
        if (totalSize >= NET_TIP_SIZE && _networkTipCallback is { } tip)
        {
            // Cleared before the callback runs, so an answer from an earlier run cannot end the
            // wait.
            _tipAnswer = null;
            _waitingForTip = true;
            tip();
            yield return Wait.Until(() => _tipAnswer.HasValue);
            _waitingForTip = false;
            if (_tipAnswer == false)
            {
                isError = true;
                Complete();
                yield break;
            }
        }

        // The archives, worked from the end of the list.
        UnloadAll();
        // UnloadAll walks LocalInfoData, so the swap comes after it; the other way round, the old
        // list's open archives would be out of its reach.
        LocalInfoData = online;
        var count = loadList.Count;
        SetProgress(0, count);
        loadLabel = LOAD_LABEL_ITEM;
        errorCount = ERROR_COUNT_MAX;
        while (loadList.Count > 0)
        {
            // With three to fetch, the label counts 1/3, 2/3, 3/3 as loadList shrinks; a retry
            // keeps its number.
            loadLabel = LOAD_LABEL_ITEM + (count + 1 - loadList.Count) + "/" + count;
            var info = online.Item(loadList[^1]);
            var request = Request(info.name);
            yield return Wait.Until(() => request.IsDone);
            if (request.Error is { } error) Log.Warning($"DownItem Error:{info.name} {error}");
            else if (Unpack(request.Bytes) is { } archive && UAssetBundleBlock.ByteSum(archive) == info.crc
                     && _files!.Write(LocalName(info.name), archive))
            {
                // Each archive gets a full set of tries, since a success resets the count.
                errorCount = ERROR_COUNT_MAX;
                loadCurr += 100;
                loadList.RemoveAt(loadList.Count - 1);
                _www = null;
                continue;
            }
            else Log.Warning("CRC Error:" + info.name);
            // The id is still at the end of loadList, so continuing asks for the same archive
            // again.
            if (!AddError()) continue;
            Complete();
            yield break;
        }
        // Only now does the new list take the old one's place: a run cut short leaves the old
        // list, which sends the next run back to the server for whatever is stale.
        SaveList(storedList, online);
        Complete();
    }

    /// <summary>
    /// Goes by the stored file's byte sum, not the version, so an unchanged archive is kept when
    /// the list is newer. A name unknown to the local list is fetched without looking at the disk.
    /// </summary>
    private bool NeedsFetching(ABInfoVO remote)
    {
        if (!LocalInfoData!.TryGetValue(remote.name, out _)) return true;
        var file = _files!.Read(LocalName(remote.name));
        return file is null || UAssetBundleBlock.ByteSum(file) != remote.crc;
    }

    /// <summary>
    /// A failed write sets isError, yet the new list is still used in memory.
    /// </summary>
    private void SaveList(byte[] storedList, ABInfoData online)
    {
        var name = LocalName(INFO_NAME);
        if (_files!.Write(name, storedList)) Log.Info("SAVE:" + _files.PathOf(name));
        else isError = true;
        LocalInfoData = online;
    }

    // The payload of a checked block (restored in place), or null when the block is damaged.
    private byte[]? Payload(byte[] block) => CheckBlock(block) ? block[..^CRC_COUNT] : null;

    // A downloaded checked block of LZMA, decompressed within the bound; null when anything is wrong.
    private byte[]? Unpack(byte[] download)
    {
        // CheckBlock changes the bytes in place, so it works on a copy and the request's own bytes
        // stay as received.
        var block = download.ToArray();
        if (!CheckBlock(block)) return null;
        using var output = new MemoryStream();
        try
        {
            return LZMA.Decompress(new MemoryStream(block, 0, block.Length - CRC_COUNT), output, MaxDecodedBytes) ? output.ToArray() : null;
        }
        catch (LzmaUnavailableException e)
        {
            // A missing liblzma gives null like a damaged block, so the caller counts it as a
            // failed try.
            Log.Error(e.Message);
            return null;
        }
    }
}
