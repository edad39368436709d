/*
 * Checks the account calls of OrbalSDK.user over three set-ups: a scripted Java class, no Java
 * class, and the editor. With the class, a request carries the name of a receiver object and a
 * method, and the test sends the answer there to trigger the callback. Without it, or in the
 * editor, fixed answers come back at once and no message is needed. The facade has to be started
 * in each test before the user object can be used.
 */
using Engine;
using Engine.Bridge;
using Engine.Core;

namespace Game.Tests.Platform;

public sealed class UserAccountTests
{
    [Theory]
    [InlineData("{\"status\":1}", true)]
    [InlineData("{\"status\":\"1\"}", true)]
    [InlineData("{\"status\":0}", false)]
    [InlineData("{\"msg\":\"taken\"}", false)]
    [InlineData("", false)]
    [InlineData("0", false)]
    public void A_nickname_answer_of_status_one_is_a_change_made_and_only_the_first_answer_counts(string answer, bool changed)
    {
        using var sdk = new ScriptedAccountSdk();
        sdk.StartFacade();
        var results = new List<(bool, string)>();

        OrbalSDK.user!.updateUserInfo("Hawk", "", (ok, text) => results.Add((ok, text)));
        // The second argument of updateUserInfo goes out first, followed by the nickname and the
        // method that Java should answer on.
        Assert.Equal(["", "Hawk", StringCallbackReceiver.METHOD], sdk.Calls.Last().Args);
        sdk.Send(SDKLinkUI.ObjectName, "OnResult", answer);
        // This answer reports success and comes after the real one. If the callback were still
        // attached, a second entry would appear in the results.
        sdk.Send(SDKLinkUI.ObjectName, "OnResult", "{\"status\":1}");

        Assert.Equal([(changed, answer)], results);
        // The answer went to the shared link object, which has to outlive it because other
        // messages are addressed to it as well.
        Assert.NotNull(SceneObject.Find(SDKLinkUI.ObjectName));
    }

    [Fact]
    public void A_gift_code_answer_gives_its_lines_or_nothing_for_an_invalid_code()
    {
        using var sdk = new ScriptedAccountSdk();
        sdk.StartFacade();
        var results = new List<(string?, List<GRewardItem>?)>();

        OrbalSDK.user!.getCDKey("BAD", (text, lines) => results.Add((text, lines)));
        sdk.Send(sdk.ReceiverOf("getCDKeyWithCallback", 1), "OnResult", "{\"status\":\"0\"}");
        OrbalSDK.user.getCDKey("GOOD", (text, lines) => results.Add((text, lines)));
        // The name is taken from the second request, as its receiver need not have the name of the
        // first. The check covers the prefix and leaves the rest open.
        var name = sdk.ReceiverOf("getCDKeyWithCallback", 1);
        Assert.StartsWith("SDK_CDKEY_RESULT__", name);
        var granted = "{\"status\":1,\"data\":[\"1_1_50\",\"1_2_500\"]}";
        sdk.Send(name, "OnResult", granted);

        // A status of 0 drops the answer text too: the caller gets null for both values and not
        // the JSON that arrived.
        Assert.Equal((null, null), results[0]);
        Assert.Equal(granted, results[1].Item1);
        // In a reward line the second number is the item and the third the count, so "1_2_500"
        // gives 500 of item 2.
        Assert.Equal([(1, 50), (2, 500)], results[1].Item2!.Select(l => (l.itemId, l.count)));
    }

    [Fact]
    public void Without_the_account_class_every_call_answers_its_default_at_once()
    {
        using var sdk = new ScriptedAccountSdk(withClass: false);
        sdk.StartFacade();
        var user = OrbalSDK.user!;
        var deleted = new List<(bool, string)>();
        var codes = new List<(string?, List<GRewardItem>?)>();
        var mails = new List<string>();

        user.delMails("1,2", (ok, text) => deleted.Add((ok, text)));
        user.getCDKey("CODE", (text, lines) => codes.Add((text, lines)));
        user.getMailList(mails.Add);

        // The defaults differ by call: a failed mail deletion has an empty text, a gift code gives
        // null twice, and the mail list is an empty text.
        Assert.Equal([(false, "")], deleted);
        Assert.Equal([(null, null)], codes);
        Assert.Equal([""], mails);
        Assert.Equal("9999999", user.getChannelId());
        Assert.Equal(("", "", 0, false), (user.getUid(), user.getNickName(), user.getNeverReadMailNum(), user.isInstallFB()));
        Assert.False(OrbalSDK.GetServerParamB("flag", false));
        // A frame passes before the search, so a receiver whose removal waits for the end of the
        // frame is not counted.
        sdk.Host.StepFrame();
        Assert.Empty(EngineObject.FindObjectsOfType<OnStringResult>());
    }

    [Fact]
    public void Mail_deletion_hears_the_status_of_the_sdks_answer()
    {
        using var sdk = new ScriptedAccountSdk();
        sdk.StartFacade();
        var deleted = new List<bool>();

        OrbalSDK.user!.delMails("7", (ok, _) => deleted.Add(ok));
        var call = sdk.Calls.Last();
        // The ids come first, then the receiver object and its method. The answer below is sent to
        // exactly those two.
        Assert.Equal(("7", "OnResult"), ((string)call.Args[0]!, (string)call.Args[2]!));
        sdk.Send((string)call.Args[1]!, (string)call.Args[2]!, "{\"status\":1}");

        Assert.Equal([true], deleted);
    }

    [Fact]
    public void The_editor_answers_with_its_fixed_values_and_never_calls_the_java_side()
    {
        using var sdk = new ScriptedAccountSdk();
        // The flag is set before the facade starts. The Java class stays registered, so the empty
        // call list at the end shows that the editor path avoids it and not that it was missing.
        Application.IsEditor = true;
        sdk.StartFacade();
        var user = OrbalSDK.user!;
        var shares = new List<bool>();
        var requests = new List<int>();
        var codes = new List<(string?, List<GRewardItem>?)>();

        user.shareFackbook(shares.Add, "");
        user.sendGameRequest("join", requests.Add);
        user.getCDKey("X", (text, lines) => codes.Add((text, lines)));

        Assert.Equal(("pc", "123456789", "9999999", "CN", "ZH"), (user.getNickName(), user.getUid(), user.getChannelId(), user.getCountryCode(), user.getLanguage()));
        Assert.Equal((1, true), (user.getNeverReadMailNum(), user.isInstallFB()));
        Assert.Equal([true], shares);
        Assert.Equal([1], requests);
        // An editor gift code answers with an empty text, unlike the null given when the account
        // class is missing.
        Assert.Equal([("", null)], codes);
        Assert.False(KivSDKInterface.API.KivCommonAPI.JumpStoreCommentPage());
        Assert.Empty(sdk.Calls);
    }

    [Fact]
    public void The_locale_comes_from_the_running_activity_even_without_the_account_class()
    {
        using var sdk = new ScriptedAccountSdk(withClass: false);
        // The chain is built from the inside out: the player class gives the activity, then its
        // resources, their configuration, and at last the locale with country and language. A
        // missing link would leave the lookup without a locale.
        var locale = new JavaClass("java.util.Locale").Method("getCountry", _ => "BR").Method("getLanguage", _ => "pt");
        var configuration = new JavaClass("android.content.res.Configuration").Field("locale", () => locale);
        var resources = new JavaClass("android.content.res.Resources").Method("getConfiguration", _ => configuration);
        var activity = new JavaClass("android.app.Activity").Method("getResources", _ => resources);
        JavaBridge.Register(new JavaClass(OrbalSDKUSER.User_GP.PlayerClassName).Field("currentActivity", () => activity));
        sdk.StartFacade();

        Assert.Equal(("BR", "pt"), (OrbalSDK.getCountryCode(), OrbalSDK.getLanguage()));
    }
}
