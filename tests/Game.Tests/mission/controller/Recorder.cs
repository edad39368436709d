using Engine.Core;

namespace Game.Tests.Mission;

/// <summary>Notes what scripted steps call on it; only its opt-in operations can be called by name.</summary>
public sealed class Recorder : Component
{
    public List<string> Calls { get; } = [];

    [ByName]
    public void Note(string text) => Calls.Add(text);

    [ByName]
    public void Ping() => Calls.Add("ping");

    [ByName]
    public void Flag(bool value) => Calls.Add($"bool {value}");

    [ByName]
    public void Count(int value) => Calls.Add($"int {value}");

    [ByName]
    public void Scale(float value) => Calls.Add($"float {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    [ByName]
    public void Take(object? value) => Calls.Add($"object {(value as EngineObject)?.Name ?? "none"}");

    // Public but not opted in: a level's data must not reach it.
    public void Hidden() => Calls.Add("hidden");
}
