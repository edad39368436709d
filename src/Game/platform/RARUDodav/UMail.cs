/*
 * Forwards each mail box call to the current UTessaly instance; while there is none, the call does
 * nothing and a callback passed in is not invoked.
 */
namespace RARUDodav;

/// <summary>The SDK's mail box.</summary>
public static class UMail
{
    public static void SetMailCountListener(Action<int>? listener) => UTessaly.Instance?.SetMailCountListener(listener);

    public static void ShowMailDialog(int linkType) => UTessaly.Instance?.ShowMailDialog(linkType);

    public static void getMailList(Action<string>? callback) => UTessaly.Instance?.getMailList(callback);

    public static void delMailList(IReadOnlyList<string> ids, Action<string>? callback) => UTessaly.Instance?.delMail(ids, callback);
}
