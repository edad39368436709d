/*
 * Keeps ready-made scene objects so callers can take and return them instead of instantiating and
 * destroying each time. Items are registered first, then StartLoad subscribes Tick to the
 * library's update, and Tick fills the pool until a pass finds nothing missing. Spawn moves an
 * instance from the waiting lists to the spawned list, ReSpawn moves it back, and the Release
 * methods destroy waiting ones. The static members all work on one lazily created instance, whose
 * item list, waiting lists and counters they share.
 */
using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Core;
using Framework;

/// <summary>
/// The tools library's object pool: configured templates are made in advance, a bounded number
/// per tick of the library's update, then handed out and taken back by group and key. Its state
/// belongs to the run.
/// </summary>
public sealed class UResourceManager
{
    private static readonly RunSlot<UResourceManager> _current = new();

    private readonly List<UResourceItem> _poolItems = [];
    /// <summary>
    /// Waiting instances by group, then key. Spawn takes an instance out of its list, so what is in
    /// use is found in _spawnedList instead.
    /// </summary>
    private readonly Dictionary<string, Dictionary<string, List<SceneObject>>> _objPool = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _spawnedList = [];
    private int _maxCountPerFrame = 100;
    private bool _isLog = true;
    private UResourceCallbackType _poolEventFrequency = UResourceCallbackType.EndOfFrameCallback;
    private bool _startLoad;
    /// <summary>
    /// Counts what Tick has made since the last StartLoad, for the progress fraction; each item's
    /// own loadedCount runs on across fillings and decides what is still missing.
    /// </summary>
    private int _loadedCount;
    private int _totalLoadCount;
    private OnResourceLoadingEventHandle? _onResourceLoading;
    private OnResourceLoadOverEventHandle? _onResourceLoadOver;

    private UResourceManager()
    {
    }

    public static event OnResourceLoadingEventHandle? OnResourceLoading
    {
        add => State._onResourceLoading += value;
        remove => State._onResourceLoading -= value;
    }

    public static event OnResourceLoadOverEventHandle? OnResourceLoadOver
    {
        add => State._onResourceLoadOver += value;
        remove => State._onResourceLoadOver -= value;
    }

    public static List<UResourceItem> poolItems => State._poolItems;

    public static int maxCountPerFrame
    {
        get => State._maxCountPerFrame;
        // Zero and negative values become 1.
        set => State._maxCountPerFrame = Math.Max(1, value);
    }

    public static bool IsLog
    {
        get => State._isLog;
        set => State._isLog = value;
    }

    public static UResourceCallbackType poolEventFrequency
    {
        get => State._poolEventFrequency;
        set => State._poolEventFrequency = value;
    }

    public static bool startLoad => State._startLoad;

    public static int loadedCount => State._loadedCount;

    public static int totalLoadCount => State._totalLoadCount;

    private static UResourceManager State => _current.Value ??= new UResourceManager();

    // Kept under the library's hub, so pooled objects outlive scene loads with it.
    private static Transform Root => UTools.CreateTransform<UResourceManager>();

    public static void AddPoolItem(UResourceItem item) => State._poolItems.Add(item);

    /// <summary>
    /// Raises only the item's target. The instances are made by a filling already under way, or
    /// else by the next StartLoad.
    /// </summary>
    public static void AddItemCount(string group, string key, int n)
    {
        if (Find(group, key) is { } item) item.count += n;
        else Write("添加数量失败，没有在库中找到键值：" + key);
    }

    /// <summary>
    /// Adds the handlers (removed first when asked, so they are not added twice) and starts making
    /// every item's missing instances on the following ticks.
    /// </summary>
    public static void StartLoad(OnResourceLoadingEventHandle? loading, OnResourceLoadOverEventHandle? loadOver, bool removeFirst)
    {
        var state = State;
        if (removeFirst)
        {
            state._onResourceLoading -= loading;
            state._onResourceLoadOver -= loadOver;
        }
        state._onResourceLoading += loading;
        state._onResourceLoadOver += loadOver;
        state._loadedCount = 0;
        // Only missing instances count: an item with count 5 and 2 made adds 3. Spawn can push
        // loadedCount past count, so a surplus adds 0 rather than lowering the total.
        state._totalLoadCount = state._poolItems.Sum(item => Math.Max(0, item.count - item.loadedCount));
        // During a filling, a second call only adds handlers and restarts the progress figures;
        // subscribing Tick again would run it twice per update.
        if (state._startLoad) return;
        state._startLoad = true;
        UTools.CheckTransform();
        UTools.UpdateList += Tick;
    }

    /// <summary>The share of the instances made so far, 0 to 1 (1 when there was nothing to make).</summary>
    public static float GetLoadingPercent() =>
        State._totalLoadCount == 0 ? 1f : (float)State._loadedCount / State._totalLoadCount;

    /// <summary>
    /// Gives the live list, not a copy. Spawn, ReSpawn and Release change it, so a caller that
    /// returns objects while looping must loop over its own copy.
    /// </summary>
    public static IReadOnlyList<SceneObject> GetSpawnedObjects() => State._spawnedList;

    /// <summary>An inactive instance of that group and key, made on the spot when the item allows it; null otherwise.</summary>
    public static SceneObject? Spawn(string group, string key)
    {
        var state = State;
        var list = state._objPool.GetValueOrDefault(group)?.GetValueOrDefault(key);
        // Instances destroyed elsewhere may still be listed, so the first living one is taken; the
        // RemoveAll below then drops the dead ones along with it.
        var instance = list?.FirstOrDefault(o => o.IsAlive());
        if (instance is null)
        {
            Write("池中预存对象不足：" + group + "_" + key);
            if (Find(group, key) is not { } item)
            {
                Write(string.Format(CultureInfo.InvariantCulture, "列表中找不到该条数据:{0}_{1}", group, key));
                return null;
            }
            if (!item.dynamicInstantiate)
            {
                Write(string.Format(CultureInfo.InvariantCulture, "池中预存对象不足且不准动态生成：{0}_{1}", group, key));
                return null;
            }
            instance = Create(item);
            // Counts toward the item's target, so a later filling does not make this instance
            // again.
            item.loadedCount++;
        }
        list?.RemoveAll(o => ReferenceEquals(o, instance) || !o.IsAlive());
        // The caller receives the instance already active and, until it moves it, still under the
        // pool's root.
        instance.SetActive(true);
        state._spawnedList.Add(instance);
        return instance;
    }

    /// <summary>Takes an instance back, reading its group and key from its name.</summary>
    public static void ReSpawn(SceneObject? instance)
    {
        if (instance is null)
        {
            Write("回收对象为空！！！");
            return;
        }
        // A copy made of a pooled object carries this suffix at the end of its name, where it
        // would otherwise become part of the key.
        var name = instance.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        // The last colon is used because the template's own name may hold one. "Spark
        // TAG:fx_hit_small" gives the tag "fx_hit_small", and the split at its first underscore
        // gives group "fx" and key "hit_small". So a group must not contain an underscore, and
        // neither group nor key a colon.
        var colon = name.LastIndexOf(':');
        if (colon < 0)
        {
            Write("回收对象Name被修改后无法解析groupName与key，请手动传递！");
            return;
        }
        var tag = name[(colon + 1)..];
        var underscore = tag.IndexOf('_');
        ReSpawn(instance, underscore < 0 ? tag : tag[..underscore], underscore < 0 ? "" : tag[(underscore + 1)..]);
    }

    public static void ReSpawn(SceneObject? instance, string group, string key)
    {
        if (instance is null)
        {
            Write("回收对象为空！！！");
            return;
        }
        instance.Transform.SetParent(Root, false);
        instance.SetActive(false);
        var list = Pool(group, key);
        // Returning an object twice must not list it twice, or two Spawn calls could hand out the
        // same object.
        if (!list.Contains(instance)) list.Add(instance);
        State._spawnedList.Remove(instance);
    }

    /// <summary>Destroys up to <paramref name="count"/> waiting instances of the key (all of them for 0).</summary>
    public static void Release(string group, string key, int count)
    {
        var state = State;
        if (!state._objPool.TryGetValue(group, out var keys))
        {
            Write("缓存池中没有组 " + group);
            return;
        }
        if (!keys.TryGetValue(key, out var list))
        {
            Write(string.Format(CultureInfo.InvariantCulture, "组 {0} 中没有键名为 {1} 的缓存对象！", group, key));
            return;
        }
        var take = count == 0 ? list.Count : Math.Min(count, list.Count);
        // Works on a copy, because the loop removes from the list it would otherwise be
        // enumerating.
        foreach (var instance in list.Take(take).ToList())
        {
            list.Remove(instance);
            state._spawnedList.Remove(instance);
            EngineObject.Destroy(instance);
        }
        if (list.Count == 0) keys.Remove(key);
    }

    public static void ReleaseGroup(string group)
    {
        if (!State._objPool.TryGetValue(group, out var keys))
        {
            Write("缓存池中没有组 " + group);
            return;
        }
        // The keys are copied first, since Release removes each key whose list it empties.
        foreach (var key in keys.Keys.ToList()) Release(group, key, 0);
    }

    public static void ReleaseAll()
    {
        foreach (var group in State._objPool.Keys.ToList()) ReleaseGroup(group);
    }

    // One tick of filling: at most maxCountPerFrame instances; a tick that makes none ends it.
    private static void Tick()
    {
        var state = State;
        if (!state._startLoad) return;
        // Reports before making anything, so it shows the state left by the previous tick. With
        // 250 missing and 100 per tick, four ticks report 0, 0.4, 0.8 and 1, and the fourth finds
        // nothing to make and ends the filling.
        if (state._poolEventFrequency == UResourceCallbackType.EndOfFrameCallback) state._onResourceLoading?.Invoke(GetLoadingPercent());
        var made = 0;
        foreach (var item in state._poolItems)
        {
            while (item.loadedCount < item.count)
            {
                Pool(item.groupName, item.key).Add(Create(item));
                item.loadedCount++;
                state._loadedCount++;
                // Runs inside the loop over the items, so a handler must not add or remove pool
                // items here; that would invalidate the enumeration.
                if (state._poolEventFrequency == UResourceCallbackType.PerLoadCallback) state._onResourceLoading?.Invoke(GetLoadingPercent());
                if (++made >= state._maxCountPerFrame) return;
            }
        }
        if (made > 0) return;
        state._startLoad = false;
        UTools.UpdateList -= Tick;
        // The handlers are cleared before the call, so they serve one filling only, and a handler
        // that calls StartLoad again keeps the ones it passes.
        var over = state._onResourceLoadOver;
        state._onResourceLoading = null;
        state._onResourceLoadOver = null;
        Write("缓存池初始化完成！");
        over?.Invoke();
    }

    // A new inactive instance under the pool's root, named so it can find its way back.
    private static SceneObject Create(UResourceItem item)
    {
        var template = item.prefab ?? LoadTemplate(item);
        var instance = EngineObject.Instantiate(template, Root);
        // ReSpawn reads group and key back from this name, so the format and that parsing must
        // change together.
        instance.Name = string.Format(CultureInfo.InvariantCulture, UResourceItem.InstanceNameFormat, template.Name, item.groupName, item.key);
        instance.SetActive(false);
        return instance;
    }

    // The item's resource, or an empty stand-in when there is none, so filling still ends.
    private static SceneObject LoadTemplate(UResourceItem item)
    {
        if (item.prefabPath.Length == 0)
            Write(string.Format(CultureInfo.InvariantCulture, "UResourceItem中路径和预制体都为空！{0}_{1}", item.groupName, item.key));
        else if (Resources.Load<SceneObject>(item.prefabPath) is { } loaded) return item.prefab = loaded;
        else Write(string.Format(CultureInfo.InvariantCulture, "Group:{0}-Key:{1}加载Resources下{2}失败！", item.groupName, item.key, item.prefabPath));
        var placeholder = new SceneObject(string.Format(CultureInfo.InvariantCulture, "ErrorSpawn:{0}_{1}", item.groupName, item.key));
        placeholder.Transform.SetParent(Root, false);
        placeholder.SetActive(false);
        return item.prefab = placeholder;
    }

    /// <summary>
    /// The first match wins. Items sharing a group and key fill the same list, but only the first
    /// is seen by Spawn and AddItemCount.
    /// </summary>
    private static UResourceItem? Find(string group, string key) =>
        State._poolItems.FirstOrDefault(item => item.groupName == group && item.key == key);

    /// <summary>
    /// Creates the missing levels, for callers about to add an instance; Spawn and Release look up
    /// without creating.
    /// </summary>
    private static List<SceneObject> Pool(string group, string key)
    {
        var pool = State._objPool;
        if (!pool.TryGetValue(group, out var keys)) pool[group] = keys = new Dictionary<string, List<SceneObject>>(StringComparer.Ordinal);
        if (!keys.TryGetValue(key, out var list)) keys[key] = list = [];
        return list;
    }

    private static void Write(string message)
    {
        if (IsLog) Log.Info(message);
    }
}
