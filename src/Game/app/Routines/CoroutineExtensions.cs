using System.Collections;
using Engine.Core;

namespace Framework;

public static class CoroutineExtensions
{
    /// <summary>Starts <paramref name="routine"/> on <paramref name="owner"/>, waiting for its first value of type T.</summary>
    public static Coroutine<T> StartCoroutine<T>(this Component owner, IEnumerator routine) => new(owner, routine);
}
