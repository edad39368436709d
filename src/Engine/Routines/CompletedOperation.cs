namespace Engine.Routines;

/// <summary>An operation that is already done; a routine yielding it goes on next frame.</summary>
public sealed class CompletedOperation : IAsyncOperation
{
    public static CompletedOperation Instance { get; } = new();

    private CompletedOperation()
    {
    }

    public bool IsDone => true;

    public float Progress => 1f;
}
