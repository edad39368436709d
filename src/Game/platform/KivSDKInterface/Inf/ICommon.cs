namespace KivSDKInterface.Inf;

/// <summary>The interface library's common calls of one platform.</summary>
public interface ICommon
{
    /// <summary>Opens the store's review page; whether it could.</summary>
    bool JumpStoreCommentPage();
}
