using Engine.Core;

/// <summary>
/// Keeps the most recent short-lived effect objects and destroys the oldest beyond a cap.
/// It reuses nothing. A negative cap records nothing and destroys nothing.
/// </summary>
public sealed class SimpleGameObjectPool : Component
{
    private readonly Queue<EngineObject> _queue = new();
    private int _maxObjects;

    public int MaxObjects
    {
        set
        {
            _maxObjects = value;
            ClearOldObjects();
        }
    }

    public SimpleGameObjectPool WithMaxObjects(int maxObjects)
    {
        MaxObjects = maxObjects;
        return this;
    }

    public void AddObject(EngineObject obj)
    {
        if (_maxObjects < 0) return;
        _queue.Enqueue(obj);
        ClearOldObjects();
    }

    private void ClearOldObjects()
    {
        if (_maxObjects < 0) return;
        while (_queue.Count > _maxObjects) Destroy(_queue.Dequeue());
    }
}
