using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Person;

/// <summary>
/// A character's eyes on the level's other targets: a cone in front of it, a reach, and a ray
/// for what stands in the way. Seeing a target that is dead or dying makes this character wary
/// and runs the designer's steps, once for each body.
/// </summary>
public class View : Component
{
    public SceneObject[] _viewList = [];
    public float _fieldOfView = 90f;
    public float _headHeight = 1.6f;
    public float _viewMaxDistance = 80f;
    public Mission.Action _onEnteredInSight = new();
    public Mission.Action _onSawAssassination = new();
    public bool _increaseAwarenessLevel = true;
    public int _viewRayMask;
    public bool _executeOnlyWhenVisibleByPlayer;
    public int _visibilityMask;

    private bool[] _viewDone = [];
    private Person? _person;

    public IReadOnlyList<SceneObject> ViewList => _viewList;

    public float ViewMaxDistance => _viewMaxDistance;

    protected override void Start()
    {
        // Left empty, the character watches every target of the level but itself.
        if (_viewList.Length == 0)
            _viewList = [.. FindObjectsOfType<PersonTarget>().Select(t => t.SceneObject).Where(o => o != SceneObject)];
        _viewDone = new bool[_viewList.Length];
        _person = GetComponent<Person>();
    }

    protected override void Update()
    {
        if (_person is { Dying: true }) return;
        // The eye is read once for the whole list: a crowd's views each watch most of the crowd.
        var eye = Transform.Position;
        var forward = Vector3.Normalize(Transform.Forward);
        var cone = ConeCosine();
        for (var i = 0; i < _viewList.Length; i++)
        {
            var entry = _viewList[i];
            if (_viewDone[i] || !entry.IsAlive() || !VerifySight(entry.Transform, eye, forward, cone)) continue;
            // The player-visibility test does not depend on the entry, so one failure ends the frame.
            if (!IsVisible()) return;
            _onEnteredInSight.PerformAction(SceneObject);
            if (entry.GetComponent<Person>() is not { IsAlive: false } seen) continue;
            _viewDone[i] = true;
            if (_increaseAwarenessLevel)
                GetComponent<PersonTarget>()?.IncreaseAwaraness(seen.Dying ? HUDWarnings.WarningType.CautionKill : HUDWarnings.WarningType.CautionBody);
            _onSawAssassination.PerformAction(SceneObject);
        }
    }

    /// <summary>Whether <paramref name="target"/> stands within reach and cone, with nothing on the watched layers before it.</summary>
    public bool VerifySight(Transform target) => VerifySight(target, Transform.Position, Vector3.Normalize(Transform.Forward), ConeCosine());

    // The cone test compares cosines: no angle is taken for each of a crowd's pairs.
    private float ConeCosine() => MathF.Cos(Math.Clamp(_fieldOfView * 0.5f, 0f, 180f) * MathF.PI / 180f);

    // forward is a unit vector, cone the cosine of half the field of view.
    private bool VerifySight(Transform target, Vector3 eye, Vector3 forward, float cone)
    {
        var d = target.Position - eye;
        var squared = d.LengthSquared();
        if (_viewMaxDistance < 0f || squared > _viewMaxDistance * _viewMaxDistance) return false;
        var distance = MathF.Sqrt(squared);
        if (distance > 0f && Vector3.Dot(d, forward) < cone * distance) return false;
        if (_viewRayMask == 0) return true;
        return Physics.Raycast(eye + new Vector3(0f, _headHeight, 0f), d, out var hit, distance, _viewRayMask, true)
            && hit.Transform == target;
    }

    /// <summary>Whether the player can see this character's head, when the view asks for it.</summary>
    public bool IsVisible()
    {
        if (_visibilityMask == 0 || !_executeOnlyWhenVisibleByPlayer) return true;
        return PlayerSees(LevelController.Instance?.Player?.Transform, _person, _visibilityMask);
    }

    /// <summary>A ray from <paramref name="eye"/> to the character's head hit zone meets that zone first.</summary>
    internal static bool PlayerSees(Transform? eye, Person? person, int mask)
    {
        if (eye is null || person?.HeadHitCollider is not { } head) return false;
        var d = head.Transform.Position - eye.Position;
        return Physics.Raycast(eye.Position, d, out var hit, d.Length(), mask, true) && hit.Collider == head;
    }

    [ByName]
    public void ReduceSightBy(float amount) => _viewMaxDistance -= amount;

    /// <summary>Stops watching <paramref name="obj"/>; the other entries keep whether they were seen dead.</summary>
    [ByName]
    public void RemoveFromViewList(object obj)
    {
        var index = obj is SceneObject o ? Array.IndexOf(_viewList, o) : -1;
        if (index < 0) return;
        _viewList = [.. _viewList.Where((_, i) => i != index)];
        if (_viewDone.Length > index) _viewDone = [.. _viewDone.Where((_, i) => i != index)];
    }
}
