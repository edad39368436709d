using System.Text;

namespace Framework;

/// <summary>
/// What this build is: the "BuildInfo" text resource parsed into a record. The resource is
/// written by the build; the game only reads it.
/// </summary>
public sealed class BuildInfo
{
    private const string Header = "[BuildInfo]";

    public BuildInfo()
    {
    }

    public BuildInfo(string text) => Load(text);

    public string? AppVersion { get; private set; }

    /// <summary>Compared as text wherever a changed build is detected.</summary>
    public string? BuildNumber { get; private set; }

    public string? BuildDate { get; private set; }

    public bool IsRetail { get; private set; }

    public bool IsEngineDevelopment { get; private set; }

    public string? CompanyName { get; private set; }

    public string? ProductName { get; private set; }

    public string? iPhoneBundleIdentifier { get; private set; }

    /// <summary>
    /// Reads "[BuildInfo]" and then "Key: value" lines. Keys are exact (a blank before the
    /// colon makes another key), values are trimmed, unknown keys and lines without a colon
    /// are skipped and a repeated key takes the later value.
    /// </summary>
    /// <exception cref="InvalidDataException">The first line is not "[BuildInfo]".</exception>
    /// <exception cref="FormatException">A flag is neither true nor false.</exception>
    public void Load(string text)
    {
        using var reader = new StringReader(text);
        if (reader.ReadLine() != Header) throw new InvalidDataException("Not a BuildInfo");
        while (reader.ReadLine() is { } line)
        {
            var colon = line.IndexOf(':');
            if (colon < 0) continue;
            Set(line[..colon], line[(colon + 1)..].Trim());
        }
    }

    private void Set(string key, string value)
    {
        switch (key)
        {
            case "AppVersion": AppVersion = value; break;
            case "BuildNumber": BuildNumber = value; break;
            case "BuildDate": BuildDate = value; break;
            case "IsRetail": IsRetail = bool.Parse(value); break;
            case "IsEngineDevelopment": IsEngineDevelopment = bool.Parse(value); break;
            case "CompanyName": CompanyName = value; break;
            case "ProductName": ProductName = value; break;
            case "iPhoneBundleIdentifier": iPhoneBundleIdentifier = value; break;
        }
    }

    /// <summary>The record in the resource's own form, one line per key.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine(Header);
        text.Append("AppVersion: ").AppendLine(AppVersion);
        text.Append("BuildNumber: ").AppendLine(BuildNumber);
        text.Append("BuildDate: ").AppendLine(BuildDate);
        text.Append("IsRetail: ").AppendLine(IsRetail.ToString());
        text.Append("IsEngineDevelopment: ").AppendLine(IsEngineDevelopment.ToString());
        text.Append("CompanyName: ").AppendLine(CompanyName);
        text.Append("ProductName: ").AppendLine(ProductName);
        text.Append("iPhoneBundleIdentifier: ").AppendLine(iPhoneBundleIdentifier);
        return text.ToString();
    }
}
