/*
 * Keeps a settable channel value that neither tester method consults: log lines depend on the
 * editor alone, while tips also appear when UChannelID reports the test id.
 */
using Engine;
using Engine.Core;
using Framework;

namespace RARUDodav;

/// <summary>The build's distribution channel and the lines only testers should see.</summary>
public static class UChannel
{
    private static readonly RunValue<UGameChannel> _curChannel = new(UGameChannel.Default);

    public static UGameChannel curChannel
    {
        get => _curChannel.Value;
        set => _curChannel.Value = value;
    }

    public static void LogOnTestChannel(string text)
    {
        if (Application.IsEditor) Log.Info(text);
    }

    public static void ShowTipsOnTestChannel(string text)
    {
        // Without a panel manager the tip is dropped.
        if (Application.IsEditor || UChannelID.IsTestChannel) UPanelManager.Instance?.ShowTips(text);
    }
}
