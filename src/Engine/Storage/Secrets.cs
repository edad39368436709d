namespace Engine.Storage;

/// <summary>
/// Credentials that must never ship in the repository: read from an environment variable, else
/// from a file of that name in the data directory (its text, trimmed). Callers must not log them.
/// </summary>
public static class Secrets
{
    /// <summary>The secret, or null when neither place holds a non-blank one.</summary>
    public static string? Read(string variable, string fileName)
    {
#pragma warning disable RS0030 // The storage layer: secrets come from the environment or a file in the data directory.
        var value = Environment.GetEnvironmentVariable(variable);
#pragma warning restore RS0030
        if (string.IsNullOrWhiteSpace(value))
        {
            var path = Path.Combine(AppPaths.DataDirectory, fileName);
            try
            {
#pragma warning disable RS0030 // The storage layer: secrets come from the environment or a file in the data directory.
                value = File.Exists(path) ? File.ReadAllText(path) : null;
#pragma warning restore RS0030
            }
            catch (IOException)
            {
                value = null;
            }
        }
        return string.IsNullOrWhiteSpace(value) ? null : value.Trim();
    }
}
