/// <summary>Data that failed a check.</summary>
public class ValidationFailedException : Exception
{
    /// <summary>
    /// Message falls back to the runtime's default text, naming this type.
    /// </summary>
    public ValidationFailedException()
    {
    }

    public ValidationFailedException(string message)
        : base(message)
    {
    }

    /// <summary>
    /// The cause stays readable, stack trace included, through InnerException.
    /// </summary>
    public ValidationFailedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
