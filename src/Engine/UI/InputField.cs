using Engine.Core;
using Engine.Devices;
using Engine.UI.Events;

namespace Engine.UI;

/// <summary>
/// A one-line text field: a tap gives it the keyboard, typed characters go in at the caret,
/// Backspace and Delete remove, the arrow keys, Home and End move the caret, and Return submits
/// (the submit list runs and the field lets the keyboard go). Its label shows the value, or the
/// default text while empty and not selected; the caret shows as "|" while selected.
/// </summary>
public class InputField : Component, ISelectHandler
{
    private readonly CallbackList _submitted = new();
    private readonly CallbackList _changed = new();
    [Serialized] private string _value = string.Empty;
    [Serialized] private string _defaultText = string.Empty;
    private int _caret;

    public Label? Label { get; set; }

    public string DefaultText
    {
        get => _defaultText;
        set
        {
            _defaultText = value ?? string.Empty;
            Refresh();
        }
    }

    /// <summary>The most characters the value may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsSelected { get; private set; }

    public int CaretPosition => _caret;

    public CallbackList Submitted => _submitted;

    public CallbackList Changed => _changed;

    // Set only around a callback on the calling thread, so runs on other threads never see it.
    [ThreadStatic] private static InputField? _current;

    /// <summary>The field whose submit or change list is running.</summary>
    public static InputField? Current
    {
        get => _current;
        private set => _current = value;
    }

    public string Value
    {
        get => _value;
        set
        {
            var v = value ?? string.Empty;
            if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
            if (v == _value) return;
            _value = v;
            _caret = Math.Min(_caret, v.Length);
            Refresh();
            Run(_changed);
        }
    }

    public void OnSelect(bool selected)
    {
        IsSelected = selected;
        _caret = _value.Length;
        Refresh();
    }

    /// <summary>Runs the submit list as if Return was pressed.</summary>
    public void Submit()
    {
        Run(_submitted);
        if (IsSelected && InputCamera.SelectedObject == SceneObject) InputCamera.SelectedObject = null;
    }

    protected override void Awake()
    {
        if (GetComponent<Widget>() is { } own) own.RaycastTarget = true;
        Label ??= GetComponentInChildren<Label>(includeInactive: true);
        // What the player types is shown as typed, never read as markup.
        if (Label is not null) Label.SupportMarkup = false;
        Refresh();
    }

    protected override void Update()
    {
        if (!IsSelected) return;
        var text = Input.InputString;
        if (text.Length > 0)
        {
            foreach (var c in text)
            {
                if (char.IsControl(c) || (CharacterLimit > 0 && _value.Length >= CharacterLimit)) continue;
                _value = _value.Insert(_caret, c.ToString());
                _caret++;
            }
            Refresh();
            Run(_changed);
        }
        if (Input.GetKeyDown(KeyCode.Backspace) && _caret > 0) Edit(_value.Remove(_caret - 1, 1), _caret - 1);
        if (Input.GetKeyDown(KeyCode.Delete) && _caret < _value.Length) Edit(_value.Remove(_caret, 1), _caret);
        if (Input.GetKeyDown(KeyCode.LeftArrow)) Move(_caret - 1);
        if (Input.GetKeyDown(KeyCode.RightArrow)) Move(_caret + 1);
        if (Input.GetKeyDown(KeyCode.Home)) Move(0);
        if (Input.GetKeyDown(KeyCode.End)) Move(_value.Length);
        if (Input.GetKeyDown(KeyCode.Return)) Submit();
    }

    private void Edit(string value, int caret)
    {
        _value = value;
        _caret = caret;
        Refresh();
        Run(_changed);
    }

    private void Move(int caret)
    {
        _caret = Math.Clamp(caret, 0, _value.Length);
        Refresh();
    }

    private void Refresh()
    {
        if (!Label.IsAlive()) return;
        Label.Text = IsSelected ? _value.Insert(_caret, "|") : _value.Length == 0 ? _defaultText : _value;
    }

    private void Run(CallbackList list)
    {
        var previous = Current;
        Current = this;
        try
        {
            list.Invoke();
        }
        finally
        {
            Current = previous;
        }
    }
}
