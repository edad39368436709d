namespace Framework;

/// <summary>A source of random numbers: seeded and repeatable, or the engine's shared one.</summary>
public interface IRandom
{
    int Range(int min, int max);

    float Range(float min, float max);

    /// <summary>From 0 to 1, both ends included.</summary>
    float Value { get; }
}
