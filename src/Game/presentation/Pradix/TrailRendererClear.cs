using Engine;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Stops a re-shown object (a pooled bullet, a respawned car) drawing a streak from where it was
/// hidden: for a moment after it comes back its trail is made too short to reach there.
/// </summary>
public class TrailRendererClear : Component
{
    public TrailRenderer? rend;
    public float time;
    public float hideTime;
    public bool isUpdate;

    protected override void Awake()
    {
        rend = GetComponent<TrailRenderer>();
        if (rend is null)
        {
            Enabled = false;
            return;
        }
        time = rend.Time;
    }

    protected override void OnDisable()
    {
        isUpdate = false;
        hideTime = Time.TimeSinceStartup;
    }

    protected override void OnEnable()
    {
        if (rend is null) return;
        var now = Time.TimeSinceStartup;
        if (now - hideTime >= time) return;
        rend.Time = 0.01f;
        isUpdate = true;
        hideTime = now - time + 0.02f;
    }

    protected override void Update()
    {
        if (!isUpdate || rend is null) return;
        if (time < Time.TimeSinceStartup - hideTime)
        {
            rend.Time = time;
            isUpdate = false;
        }
    }
}
