/*
 * Opens the store review page through the account SDK's Java class, when the device has it.
 */
using Engine;
using Engine.Bridge;
using KivSDKInterface.Android;
using KivSDKInterface.Inf;

namespace KivSDKInterface.GP;

/// <summary>The store review page on a device, through the account SDK.</summary>
public sealed class Common_GP : ICommon
{
    public bool JumpStoreCommentPage()
    {
        if (AndroidHelperInner.CommonAPI is not { } javaClass) return false;
        try
        {
            JavaBridge.CallStatic(javaClass, "showGoogleReviewPage");
        }
        catch (Exception e)
        {
            Log.Warning("showGoogleReviewPage failed: " + e.Message);
        }
        // A call that threw is logged and also ends here; false means the class was absent.
        return true;
    }
}
