/*
 * Carries the uid that a test module's getConfig returns through TestHelper.
 */
namespace UCommonModule;

public sealed class UServerTestConfig
{
    public string uid { get; set; } = "";
}
