using Engine;
using Engine.Core;
using Engine.Storage;
using KivSDKInterface.API;
using RARUDodav;

/// <summary>
/// The rating prompt. After a level the configuration names, and only online, the player is asked
/// whether they enjoy the game and then to rate it on the store. Each configured level asks at most
/// once: the player's count of prompts shown moves past it, so replaying that level does not ask
/// again, while a player who said "later" is asked at the next configured level. Rating, or
/// answering "never" or "not really", ends the asking for good.
/// </summary>
public static partial class AppRater
{
    /// <summary>Set once the player asked never to be prompted again.</summary>
    public const string DeclinedKey = "RatingPromptDeclined";

    public static RatingConfig Config => App.RemoteConfig?.Get<RatingConfig>(RatingConfig.Section) ?? new RatingConfig();

    /// <summary>Whether the prompt may show at <paramref name="levelNumber"/>, the network aside.</summary>
    public static bool CanAsk(int levelNumber, RatingConfig config)
    {
        if (!config.Enabled || App.User is not { } user || user.ClickForRatingBtn || Preferences.GetInt(DeclinedKey) == 1) return false;
        var slot = config.Levels.IndexOf(levelNumber);
        return slot >= 0 && user.AskedForRatingCount <= slot;
    }

    /// <summary>Shows the prompt when the configuration allows it at <paramref name="levelNumber"/> and the device is online; true when shown.</summary>
    public static bool AskForRating(int levelNumber)
    {
        if (!CanAsk(levelNumber, Config) || !UCommon.IsHaveInternet()) return false;
        if (EngineObject.FindObjectOfType<Menu.RatingPopup>(includeInactive: true) is not { } popup) return false;
        var user = App.User!;
        // Counted up to this level's place, so the earlier places it passed do not ask later.
        user.AskedForRatingCount = Config.Levels.IndexOf(levelNumber) + 1;
        popup.Show();
        App.SaveGame();
        return true;
    }

    /// <summary>The player rates: the store's review page opens and the prompt never comes back.</summary>
    public static void Rate()
    {
        if (App.User is { } user) user.ClickForRatingBtn = true;
        App.SaveGame();
        if (!KivCommonAPI.JumpStoreCommentPage()) Log.Info("AppRater: this device has no store review page");
    }

    /// <summary>The player does not want to be asked again.</summary>
    public static void Decline()
    {
        Preferences.SetInt(DeclinedKey, 1);
        Preferences.Save();
    }
}
