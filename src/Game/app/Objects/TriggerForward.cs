using Engine.Core;
using Engine.Physics;

/// <summary>Passes the trigger contacts of its object on to other objects: to a handler component when they have one, else as messages.</summary>
public class TriggerForward : Component, ITriggerHandler
{
    /// <summary>What an object that takes forwarded trigger contacts implements.</summary>
    public interface ITriggerForward
    {
        void OnForwardTriggerEnter(Collider other);

        void OnForwardTriggerStay(Collider other);

        void OnForwardTriggerExit(Collider other);
    }

    public List<SceneObject> forwards = [];
    [Serialized] private string _onTriggerEnterMethod = "OnTriggerEnter";
    [Serialized] private string _onTriggerStayMethod = "OnTriggerStay";
    [Serialized] private string _onTriggerExitMethod = "OnTriggerExit";
    private readonly List<ITriggerForward> _iForwards = [];
    private readonly List<SceneObject> _mForwards = [];

    /// <summary>Message names sent to objects without a handler; an empty name sends nothing.</summary>
    public string OnTriggerEnterMethod
    {
        get => _onTriggerEnterMethod;
        set => _onTriggerEnterMethod = value;
    }

    public string OnTriggerStayMethod
    {
        get => _onTriggerStayMethod;
        set => _onTriggerStayMethod = value;
    }

    public string OnTriggerExitMethod
    {
        get => _onTriggerExitMethod;
        set => _onTriggerExitMethod = value;
    }

    public void OnTriggerEnter(Collider other) => Forward(other, Moment.Enter, _onTriggerEnterMethod);

    public void OnTriggerStay(Collider other) => Forward(other, Moment.Stay, _onTriggerStayMethod);

    public void OnTriggerExit(Collider other) => Forward(other, Moment.Exit, _onTriggerExitMethod);

    // Which call to forward; a lambda per call would be garbage on every physics step a trigger is touched.
    private enum Moment
    {
        Enter,
        Stay,
        Exit,
    }

    protected override void Start()
    {
        foreach (var target in forwards)
        {
            if (!target.IsAlive()) continue;
            if (target.GetComponent<ITriggerForward>() is { } handler) _iForwards.Add(handler);
            else _mForwards.Add(target);
        }
    }

    private void Forward(Collider other, Moment moment, string message)
    {
        foreach (var handler in _iForwards)
        {
            switch (moment)
            {
                case Moment.Enter:
                    handler.OnForwardTriggerEnter(other);
                    break;
                case Moment.Stay:
                    handler.OnForwardTriggerStay(other);
                    break;
                default:
                    handler.OnForwardTriggerExit(other);
                    break;
            }
        }
        if (string.IsNullOrEmpty(message)) return;
        foreach (var target in _mForwards)
            if (target.IsAlive()) target.SendMessage(message, other, SendMessageOptions.DontRequireReceiver);
    }
}
