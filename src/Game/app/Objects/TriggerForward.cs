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

    public void OnTriggerEnter(Collider other) => Forward(other, f => f.OnForwardTriggerEnter(other), _onTriggerEnterMethod);

    public void OnTriggerStay(Collider other) => Forward(other, f => f.OnForwardTriggerStay(other), _onTriggerStayMethod);

    public void OnTriggerExit(Collider other) => Forward(other, f => f.OnForwardTriggerExit(other), _onTriggerExitMethod);

    protected override void Start()
    {
        foreach (var target in forwards)
        {
            if (!target.IsAlive()) continue;
            if (target.GetComponent<ITriggerForward>() is { } handler) _iForwards.Add(handler);
            else _mForwards.Add(target);
        }
    }

    private void Forward(Collider other, Action<ITriggerForward> call, string message)
    {
        foreach (var handler in _iForwards) call(handler);
        if (string.IsNullOrEmpty(message)) return;
        foreach (var target in _mForwards)
            if (target.IsAlive()) target.SendMessage(message, other, SendMessageOptions.DontRequireReceiver);
    }
}
