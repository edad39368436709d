/*
 * Names the platform value that TestHelper passes unchanged to the test server.
 */
namespace UCommonModule;

public enum UPlatType
{
    GP = 0,
    IOS = 1,
    CN = 2,
}
