namespace UCommonModule;

/// <summary>What a test-server module offers: requests answered by the publisher's test server, and its configuration.</summary>
public interface IUServerTest
{
    void getFromServer_(string tag, UPlatType plat, Dictionary<string, object?> data, Action<string> callback);

    UServerTestConfig? getConfig();
}
