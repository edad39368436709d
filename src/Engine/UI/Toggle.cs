using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// An on/off switch flipped by clicks. Toggles sharing a non-zero <see cref="Group"/> behave as
/// radio buttons: turning one on turns the others off, and clicking the one that is on keeps it
/// on unless <see cref="OptionCanBeNone"/>. Each change runs the toggle's change list with
/// <see cref="Current"/> set to the toggle that changed.
/// </summary>
public class Toggle : Component, IClickHandler
{
    private readonly CallbackList _changed = new();
    [Serialized] private bool _value;
    [Serialized] private int _group;
    private bool _filed;

    public int Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            if (_filed) UIWorld.Of(this).UnfileToggle(this, _group);
            _group = value;
            if (_filed) UIWorld.Of(this).FileToggle(this, _group);
        }
    }

    public bool OptionCanBeNone { get; set; }

    /// <summary>Shown (alpha 1) while the toggle is on, hidden (alpha 0) while off.</summary>
    public Widget? ActiveSprite { get; set; }

    public CallbackList Changed => _changed;

    // Set only around a callback on the calling thread, so runs on other threads never see it.
    [ThreadStatic] private static Toggle? _current;

    /// <summary>The toggle whose change list is running.</summary>
    public static Toggle? Current
    {
        get => _current;
        private set => _current = value;
    }

    public bool Value
    {
        get => _value;
        set => Set(value);
    }

    public void Set(bool state, bool notify = true)
    {
        if (_value == state) return;
        if (state && Group != 0 && UIWorld.Of(this).ToggleGroup(Group) is { } members)
        {
            // A change list may add or remove toggles, so go through a copy; toggles on inactive objects keep their state.
            foreach (var other in members.ToArray())
                if (!ReferenceEquals(other, this) && other._value && other.SceneObject.ActiveInHierarchy && !other.IsDestroyed) other.Set(false, notify);
        }
        _value = state;
        ApplyVisual();
        if (!notify) return;
        var previous = Current;
        Current = this;
        try
        {
            _changed.Invoke();
        }
        finally
        {
            Current = previous;
        }
    }

    public virtual void OnClick()
    {
        if (!IsActiveAndEnabled) return;
        if (Group != 0 && _value && !OptionCanBeNone) return;
        Value = !_value;
    }

    protected override void Awake()
    {
        if (GetComponent<Widget>() is { } own) own.RaycastTarget = true;
        ApplyVisual();
        // Filed from waking to destruction, enabled or not: the group reaches every toggle on an active object.
        _filed = true;
        UIWorld.Of(this).FileToggle(this, _group);
    }

    protected override void OnDestroy()
    {
        if (!_filed) return;
        _filed = false;
        UIWorld.Of(this).UnfileToggle(this, _group);
    }

    private void ApplyVisual()
    {
        if (ActiveSprite.IsAlive()) ActiveSprite.Alpha = _value ? 1f : 0f;
    }
}
