using Engine;
using Framework;

/// <summary>
/// The publisher SDK calls the title and hub screens make, until they go through the SDK facade.
/// On the desktop there is no publisher platform: video readiness is the ad controller's stand-in
/// video, exiting ends the game, the user id is the account's (the device's until it answers), sharing fails unless a
/// test or script says otherwise, and the ad page request is only logged.
/// </summary>
public static class MenuSdkCalls
{
    private static readonly RunValue<Func<bool>> _shareOutcome = new(() => false);

    /// <summary>Whether a share succeeds.</summary>
    public static Func<bool> ShareOutcome
    {
        get => _shareOutcome.Value;
        set => _shareOutcome.Value = value;
    }

    /// <summary>The publisher's id of the player, shown on the title screen; the device's id until the account has answered.</summary>
    public static string UID => RARUDodav.UUser.UID is { Length: > 0 } uid ? uid : UPlayerUtils.imei;

    public static bool IsVideoReady() => ADControl.instance.IsVideoReady();

    public static void ExitGame()
    {
        Log.Info("Publisher SDK exit game");
        Application.Quit();
    }

    /// <summary>Shares the image at <paramref name="imagePath"/> (none for the game's own card) and answers whether it went out.</summary>
    public static void ShareFacebook(string imagePath, Action<bool> done)
    {
        var shared = ShareOutcome();
        Log.Info($"Publisher SDK share{(imagePath.Length > 0 ? " of " + imagePath : "")} {(shared ? "sent" : "failed")}");
        done(shared);
    }

    /// <summary>Asks the publisher for its ad page; the desktop has none.</summary>
    public static void GetAdPage() => Log.Info("Publisher SDK ad page requested");
}
