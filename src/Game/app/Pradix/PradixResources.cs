using System.Numerics;
using Engine.Core;

/// <summary>Pooled copies of templates by resource path, for effects that come and go often.</summary>
public class PradixResources : PradixInstanceMono<PradixResources>
{
    private readonly Dictionary<string, PradixObjPool> _poolDic = new(StringComparer.Ordinal);

    /// <summary>A copy of the template at <paramref name="pathName"/> from its pool; none for an empty path or a missing template.</summary>
    public SceneObject? Show(string? pathName)
    {
        if (string.IsNullOrEmpty(pathName))
        {
            PradixLog.Log("特效路径不能为空");
            return null;
        }
        if (!_poolDic.TryGetValue(pathName, out var pool))
        {
            pool = new PradixObjPool();
            pool.LoadResources(pathName);
            _poolDic.Add(pathName, pool);
        }
        return pool.Show();
    }

    public SceneObject? Show(string? pathName, Vector3 position)
    {
        var copy = Show(pathName);
        if (copy is not null) copy.Transform.LocalPosition = position;
        return copy;
    }

    public SceneObject? Show(string? pathName, Vector3 position, Quaternion rotation)
    {
        var copy = Show(pathName, position);
        if (copy is not null) copy.Transform.LocalRotation = rotation;
        return copy;
    }

    public SceneObject? Show(string? pathName, Transform parent, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var copy = Show(pathName);
        if (copy is null) return null;
        copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        copy.Transform.LocalScale = scale;
        return copy;
    }

    /// <summary>Forgets every pool; the copies stay in the scene.</summary>
    public void Clear()
    {
        foreach (var pool in _poolDic.Values) pool.Clear();
        _poolDic.Clear();
    }

    /// <summary>Destroys every pooled copy and forgets the pools.</summary>
    public void Delete()
    {
        foreach (var pool in _poolDic.Values) pool.Delete();
        _poolDic.Clear();
    }

    protected override void OnDestroy()
    {
        Delete();
        base.OnDestroy();
    }
}
