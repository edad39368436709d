/*
 * Resolves sounds by name, finds the group each belongs to and hands playback to that group's
 * channels. The tables, the live groups and the filter sit in one object made on first use, which
 * also hooks the per-frame update. LoadConfig has to fill the tables before a name resolves;
 * LoadScene does so and then loads the clips marked for preloading, while other clips load when
 * first needed. A name that is not found does nothing or gives null, false or a default.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Content;
using Engine.Core;
using Engine.Maths;
using Framework;

/// <summary>
/// The tools library's sound player: sounds described by two tables, played in named groups
/// of channels with priorities, intro-then-loop pairs, positions, fades and pause.
/// </summary>
public static class USoundManager
{
    private static readonly RunSlot<Tables> _tables = new();
    private static readonly RunValue<bool> _isLog = new(true);

    /// <summary>Reports duplicate sounds and missing clips.</summary>
    public static bool IsLog
    {
        get => _isLog.Value;
        set => _isLog.Value = value;
    }

    /// <summary>
    /// Reading leaves the tables unmade, while setting makes them. The filter is asked only while
    /// LoadConfig enters sounds, so one set later leaves the entered sounds in place.
    /// </summary>
    public static Func<UDataSoundProp, bool>? allowPropHandler
    {
        get => _tables.Value?.Filter;
        set => Current.Filter = value;
    }

    public static Dictionary<string, UDataSoundGroup> groupVODic => Current.GroupRows;

    public static Dictionary<string, UDataSoundProp> propVODic => Current.PropRows;

    public static Dictionary<string, USoundGroup> groupDic => Current.Groups;

    private static Tables Current
    {
        get
        {
            // The first access makes the tables and hooks Update. The slot has to be filled here,
            // since a later access, Update's included, would otherwise make and hook another set.
            if (_tables.Value is { } known) return known;
            var made = new Tables();
            _tables.Value = made;
            UTools.UpdateList += Update;
            return made;
        }
    }

    public static void SetAllowPropHandler(Func<UDataSoundProp, bool>? filter) => allowPropHandler = filter;

    /// <summary>Reads the tables when not yet read, then loads every sound marked for preloading.</summary>
    public static void LoadScene() => Preload(null);

    public static void LoadScene(string scene) => Preload(scene);

    public static void UnLoadScene()
    {
        // Channels stop before their clips are dropped, and the table is emptied last because its
        // rows lead to the clips.
        foreach (var group in groupDic.Values) group.StopAll();
        foreach (var sound in propVODic.Values) ClearClip(sound);
        propVODic.Clear();
    }

    /// <summary>
    /// Stops and unloads one scene's sounds but keeps their rows, so a later Play finds the sound
    /// and ClipOf loads its clip again.
    /// </summary>
    public static void UnLoadScene(string scene)
    {
        foreach (var group in groupDic.Values)
            foreach (var channel in group._channels)
                if (channel.playingSoundProp?.scene == scene) channel.Stop();
        foreach (var sound in propVODic.Values.Where(s => s.scene == scene)) ClearClip(sound);
    }

    public static USoundChannel? Play(string name) => Play(name, null, 0f, default, null);

    public static USoundChannel? Play(string name, Vector3 position) => Play(name, null, 0f, position, null);

    public static USoundChannel? Play(string name, Transform follow) => Play(name, null, 0f, default, follow);

    /// <summary>Plays <paramref name="name"/>, then <paramref name="loopName"/> on repeat when given.</summary>
    public static USoundChannel? Play(string name, string? loopName, float startTime = 0f, Vector3 position = default,
        Transform? follow = null, Action? onIntroFinished = null)
    {
        if (Find(name) is not { } sound || GroupOf(sound) is not { } group) return null;
        // An unknown loop name becomes null, so the first sound still plays, only without a loop
        // after it.
        var looped = loopName is null ? null : Find(loopName);
        return group.Play(sound, looped, startTime, position, follow, onIntroFinished);
    }

    public static USoundChannel? PlayRandom(params string[] names)
    {
        if (names.Length == 0) return null;
        return Play(names.Length == 1 ? names[0] : names[Rand.Range(0, names.Length)]);
    }

    public static void FadeIn(string name, float duration)
    {
        if (Find(name) is { } sound) GroupOf(sound)?.FadeIn(sound, duration);
    }

    public static void FadeOut(string name, float duration)
    {
        if (Find(name) is { } sound) GroupOf(sound)?.FadeOut(sound, duration);
    }

    public static void Stop(string name)
    {
        if (Find(name) is { } sound) GroupOf(sound)?.Stop(sound);
    }

    public static void StopGroup(string group)
    {
        if (groupDic.TryGetValue(group, out var found)) found.StopAll();
    }

    public static bool IsPlaying(string name) => Find(name) is { } sound && GroupOf(sound) is { } group && group.IsPlaying(sound);

    /// <summary>
    /// Lists what the group's channels hold now, not what is configured for it; a sound on two
    /// channels is listed twice.
    /// </summary>
    public static List<string> GetPropNames(string group) =>
        groupDic.TryGetValue(group, out var found)
            ? found._channels.Where(c => c.playingSoundProp is not null).Select(c => c.playingSoundProp!.name).ToList()
            : [];

    public static AudioSource? GetAudioSource(string name) =>
        Find(name) is { } sound ? GroupOf(sound)?.GetChannel(sound)?.audio : null;

    /// <summary>The clip already loaded for the sound; nothing is loaded here.</summary>
    public static AudioClip? GetAudioClip(string name) => Find(name)?.clip;

    public static AudioClip? LoadSound(string name) => Find(name) is { } sound ? ClipOf(sound) : null;

    /// <summary>Starts loading the sound's clip; it is there from the next frame.</summary>
    public static void LoadSoundAsync(string name)
    {
        // Only sets a flag; the next Update does the load through ClipOf, within that frame.
        if (Find(name) is { clip: null } sound) sound.loadPending = true;
    }

    public static void ClearSound(string name)
    {
        if (Find(name) is { } sound) ClearClip(sound);
    }

    /// <summary>Sets one group's volume, or every group's for an empty name.</summary>
    public static void SetVolume(string group, float volume)
    {
        foreach (var found in Named(group)) found.Volume = volume;
    }

    /// <summary>
    /// Takes the name literally: unlike in SetVolume, an empty one does not stand for every group.
    /// An unknown group reads as 1.
    /// </summary>
    public static float GetVolume(string group) => groupDic.TryGetValue(group, out var found) ? found.Volume : 1f;

    /// <summary>Pauses one group, or every group for an empty name; an unknown name does nothing.</summary>
    public static void PauseAll(string group)
    {
        foreach (var found in Named(group)) found.PauseAll();
    }

    public static void ResumeAll(string group)
    {
        foreach (var found in Named(group)) found.ResumeAll();
    }

    /// <summary>Reads the two tables of the configuration store, once.</summary>
    public static void LoadConfig()
    {
        // One filled table is enough to count as read; with both empty, a later call reads again.
        if (groupVODic.Count > 0 || propVODic.Count > 0) return;
        UDataRowTypes.Register<UDataSoundGroup>();
        UDataRowTypes.Register<UDataSoundProp>();
        LoadConfig(UDataManager.Find<UDataSoundGroup>("", ""), UDataManager.Find<UDataSoundProp>("", ""));
    }

    /// <summary>Enters the groups, each with its channels on an object of its own, then the sounds.</summary>
    internal static void LoadConfig(IEnumerable<UDataSoundGroup> groups, IEnumerable<UDataSoundProp> sounds)
    {
        var holder = UTools.CreateTransform<USoundGroup>();
        // Groups go in first because a sound's path starts with its group's path. A repeated group
        // name replaces the earlier entry in both tables.
        foreach (var row in groups)
        {
            var groupObject = new SceneObject(row.name);
            groupObject.Transform.SetParent(holder, false);
            groupDic[row.name] = new USoundGroup(groupObject.Transform, row.count);
            groupVODic[row.name] = row;
        }
        foreach (var sound in sounds)
        {
            // No separator is added: a group path "music/" and a sndName "theme" give
            // "music/theme", and an unknown group adds nothing. The path is set before the filter
            // runs, so the filter can read it.
            sound.path = (groupVODic.TryGetValue(sound.group, out var group) ? group.path : "") + sound.sndName;
            if (allowPropHandler is { } filter && !filter(sound)) continue;
            // The first row with a name wins; a later one is left out.
            if (!propVODic.TryAdd(sound.name, sound) && IsLog) Log.Error("声音文件配置存在多个： " + sound.name);
        }
    }

    /// <summary>The sound's clip, loaded from its path on first need; a missing one is reported.</summary>
    internal static AudioClip? ClipOf(UDataSoundProp sound)
    {
        if (sound.clip is null)
        {
            // A failed load leaves the clip null, so the next call tries again. The flag is
            // cleared either way, which keeps Update from retrying and reporting a missing clip on
            // each frame.
            sound.clip = AudioClip.Load(sound.path);
            sound.loadPending = false;
        }
        if (sound.clip is null && IsLog) Log.Error("找不到声音: " + sound.path);
        return sound.clip;
    }

    private static void Preload(string? scene)
    {
        LoadConfig();
        foreach (var sound in propVODic.Values)
            if (sound.preload && (scene is null || sound.scene == scene)) ClipOf(sound);
    }

    private static void Update()
    {
        foreach (var sound in propVODic.Values)
            if (sound.loadPending) ClipOf(sound);
        foreach (var group in groupDic.Values) group.Update();
    }

    private static UDataSoundProp? Find(string name) => propVODic.GetValueOrDefault(name);

    private static USoundGroup? GroupOf(UDataSoundProp sound) => groupDic.GetValueOrDefault(sound.group);

    /// <summary>
    /// An empty name gives every group and an unknown one gives none, so callers can loop without a
    /// check.
    /// </summary>
    private static IEnumerable<USoundGroup> Named(string group) =>
        group.Length == 0 ? groupDic.Values : groupDic.TryGetValue(group, out var found) ? [found] : [];

    private static void ClearClip(UDataSoundProp sound)
    {
        sound.clip = null;
        // Without this, a pending request would make Update load the clip straight back.
        sound.loadPending = false;
    }

    /// <summary>
    /// Keys compare ordinally, so names are case-sensitive. LoadConfig fills GroupRows and Groups
    /// together under the same key.
    /// </summary>
    private sealed class Tables
    {
        public Dictionary<string, UDataSoundGroup> GroupRows { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, UDataSoundProp> PropRows { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, USoundGroup> Groups { get; } = new(StringComparer.Ordinal);

        public Func<UDataSoundProp, bool>? Filter { get; set; }
    }
}
