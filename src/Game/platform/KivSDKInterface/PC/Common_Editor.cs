using KivSDKInterface.Inf;

namespace KivSDKInterface.PC;

/// <summary>The editor has no store page to open.</summary>
public sealed class Common_Editor : ICommon
{
    public bool JumpStoreCommentPage() => false;
}
