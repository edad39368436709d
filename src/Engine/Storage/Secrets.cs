// The storage layer: secrets come from the environment or a file in the data directory.
#pragma warning disable RS0030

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
        var value = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrWhiteSpace(value))
        {
            var path = Path.Combine(AppPaths.DataDirectory, fileName);
            try
            {
                value = File.Exists(path) ? File.ReadAllText(path) : null;
            }
            catch (IOException)
            {
                value = null;
            }
        }
        return string.IsNullOrWhiteSpace(value) ? null : value.Trim();
    }
}
