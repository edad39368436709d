using System.Numerics;
using Engine;
using Engine.Core;

/// <summary>
/// A destructible object of the level. So far it stands in the level's list of them, takes the
/// player's hits and, once worn through, sends "DoFeedback" to its own object when the shot's
/// feedback plays. Its designer actions, effect copies and retry helpers come with the level objects.
/// </summary>
public class Hitable : Component
{
    [Serialized] private float _hitPoints = 1f;
    [Serialized] private bool _indestructable = false;
    [Serialized] private Mission.Action _onDestroyed = new();

    public float HitPoints
    {
        get => _hitPoints;
        set => _hitPoints = value;
    }

    /// <summary>What the level does when the object breaks (an explosive prop goes off, say).</summary>
    public Mission.Action OnDestroyed => _onDestroyed;

    /// <summary>Worn through: shots pass it by.</summary>
    public bool Destroyed => _hitPoints <= 0f;

    public void Takehit(float damage, Vector3 hitPoint, Vector3 hitNormal)
    {
        if (_hitPoints <= 0f) return;
        if (!_indestructable) _hitPoints -= damage;
        if (_hitPoints <= 0f) _onDestroyed.PerformAction(SceneObject);
    }

    public void DoFeedBack()
    {
        if (!Destroyed) return;
        SceneObject.SendMessage("DoFeedback", null, SendMessageOptions.DontRequireReceiver);
        Log.Info("BoomTime:" + Time.TimeSinceStartup.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void Start() => LevelController.Instance?.RegisterHitable(this);

    protected override void OnDestroy() => LevelController.Instance?.RemoveHitable(this);
}
