using System.Collections;
using System.Runtime.ExceptionServices;
using Engine.Core;
using Engine.Routines;

namespace Framework;

/// <summary>
/// Runs a routine on its owner and ends it at the first value of type T it yields, so the caller
/// can wait for a typed result. Other yields are passed through to the engine unchanged.
/// A failure inside the routine is kept and raised by <see cref="Value"/>.
/// </summary>
public sealed class Coroutine<T>
{
    private readonly IEnumerator _wrapper;
    private readonly IEnumerator _wrapped;
    private readonly Routine _internalCoroutine;
    private bool _hasValue;
    private T? _value;
    private Exception? _exception;
    private Component? _owner;

    public Coroutine(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        _owner = owner;
        _wrapped = routine;
        _wrapper = Run();
        _internalCoroutine = owner.StartRoutine(_wrapper);
    }

    /// <summary>Raised once, when the wrapped routine produced its value, ended, failed or was cancelled.</summary>
    public event Action? Finished;

    public T Value
    {
        get
        {
            if (_exception is not null) ExceptionDispatchInfo.Capture(_exception).Throw();
            if (_hasValue) return _value!;
            throw new InvalidOperationException("The routine has not produced a value.");
        }
    }

    public bool HasValue => _hasValue;

    public bool IsCancelled => _exception is OperationCanceledException;

    public Routine InternalCoroutine => _internalCoroutine;

    public static explicit operator Routine(Coroutine<T> coroutine) => coroutine.InternalCoroutine;

    public static explicit operator T(Coroutine<T> coroutine) => coroutine.Value;

    /// <summary>Stops the routine and marks it cancelled, unless it already failed.</summary>
    public void Cancel()
    {
        if (_exception is not null) return;
        // The first step runs inside the constructor, before the handle exists.
        if (_owner is not null && _internalCoroutine is not null) _owner.StopRoutine(_internalCoroutine);
        _exception = new OperationCanceledException("The routine was cancelled.");
        Finish();
    }

    private IEnumerator Run()
    {
        while (true)
        {
            object? yielded;
            try
            {
                if (!_wrapped.MoveNext()) break;
                yielded = _wrapped.Current;
            }
            catch (Exception e)
            {
                _exception = e;
                break;
            }
            if (yielded is T value)
            {
                _value = value;
                _hasValue = true;
                break;
            }
            yield return yielded;
        }
        Finish();
    }

    private void Finish()
    {
        if (_wrapped is IDisposable disposable) disposable.Dispose();
        Finished?.Invoke();
        _owner = null;
        Finished = null;
    }
}
