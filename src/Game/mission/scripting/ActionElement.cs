using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Core;

namespace Mission;

/// <summary>
/// One step of a scripted action. Steps reach components and operations only by the names the
/// engine lets be called (opt-in operations), since level data may come from downloaded bundles.
/// </summary>
public sealed partial class ActionElement
{
    public ActionType Type;

    /// <summary>The object acted on; when empty, the first performer becomes the target for good.</summary>
    public SceneObject? Target;

    /// <summary>Seconds of game time between performing the action and running this step.</summary>
    public float delay;

    public EventManager.Event Event = new();

    /// <summary>The message, operation or animator parameter name.</summary>
    public string messageName = "";

    public string param = "";

    /// <summary>The object argument of an operation, or the new parent of a reparented target.</summary>
    public EngineObject? genericObjectParam;

    public string componentName = "";

    public ParamType _paramType;

    /// <summary>Runs the step after its delay, never inside this call, so a thrown event never re-enters the bus.</summary>
    public void PerformAction(SceneObject performer) => BackgroundWorker.Play(delay, () => Run(performer));

    private void Run(SceneObject performer)
    {
        Target ??= performer;
        if (Type == ActionType.ThrowEvent)
        {
            EventManager.ThrowEvent(Event);
            return;
        }
        // A step whose level ended before it ran finds nothing left to act on.
        if (!Target.IsAlive()) return;
        switch (Type)
        {
            case ActionType.SendMessage:
                Target.SendMessage(messageName, param.Length == 0 ? null : param, SendMessageOptions.DontRequireReceiver);
                break;
            case ActionType.CallMethod:
                CallMethod(performer, Target);
                break;
            case ActionType.Activate:
            case ActionType.Deactivate:
                Target.SetActive(Type == ActionType.Activate);
                break;
            case ActionType.AnimatorParam:
                SetAnimatorParam(performer, Target);
                break;
            case ActionType.Reparent:
                Reparent(performer, Target);
                break;
            case ActionType.ActivateComponent:
            case ActionType.DeactivateComponent:
                if (Target.GetComponent(componentName) is { } component) component.Enabled = Type == ActionType.ActivateComponent;
                break;
        }
    }

    private void CallMethod(SceneObject performer, SceneObject target)
    {
        object? argument = _paramType == ParamType.GenericObject ? genericObjectParam : null;
        if (_paramType is not ParamType.None and not ParamType.GenericObject && !TryRead(out argument))
        {
            Report(performer, target, UnreadableParam());
            return;
        }
        if (!target.TryCallByName(componentName, messageName, argument, out var error)) Report(performer, target, error ?? "");
    }

    private void SetAnimatorParam(SceneObject performer, SceneObject target)
    {
        var animator = target.GetComponent<Animator>() ?? target.GetComponentInChildren<Animator>();
        if (animator is null || _paramType is ParamType.String or ParamType.GenericObject) return;
        if (_paramType == ParamType.None)
        {
            animator.SetTrigger(messageName);
            return;
        }
        if (!TryRead(out var value))
        {
            Report(performer, target, UnreadableParam());
            return;
        }
        switch (value)
        {
            case bool b: animator.SetBool(messageName, b); break;
            case int i: animator.SetInteger(messageName, i); break;
            case float f: animator.SetFloat(messageName, f); break;
        }
    }

    private void Reparent(SceneObject performer, SceneObject target)
    {
        switch (genericObjectParam)
        {
            case null:
                target.Transform.SetParent(null, worldPositionStays: true);
                break;
            case SceneObject parent:
                target.Transform.SetParent(parent.Transform, worldPositionStays: true);
                break;
            default:
                Report(performer, target, $"{genericObjectParam.GetType().Name} is not a scene object to put {target.Name} under.");
                break;
        }
    }

    /// <summary>Reads <see cref="param"/> as a bool ("True" or "False", any case), an int, a float or the text itself.</summary>
    private bool TryRead(out object? value)
    {
        value = null;
        switch (_paramType)
        {
            case ParamType.Bool when bool.TryParse(param, out var b): value = b; return true;
            case ParamType.Int when int.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i): value = i; return true;
            case ParamType.Float when float.TryParse(param, NumberStyles.Float, CultureInfo.InvariantCulture, out var f): value = f; return true;
            case ParamType.String: value = param; return true;
            default: return false;
        }
    }

    private string UnreadableParam() => $"\"{param}\" cannot be read as {_paramType}.";

    private static void Report(SceneObject performer, SceneObject target, string error) =>
        Log.Error($"Sender: {performer.Name} Target: {target.Name} {error}");
}
