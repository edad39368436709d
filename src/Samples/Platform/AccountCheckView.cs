/*
 * Polls the SDK's user each frame to fill two labels, while the button handlers turn the SDK's
 * callbacks into tips.
 */
using Engine.Core;
using Engine.UI;

namespace Samples.Platform;

/// <summary>The account check's card: the account's lines as the SDK answers them, and what its buttons heard.</summary>
public sealed class AccountCheckView : Component
{
    public Label? _uid;
    public Label? _nickname;

    private string? _shownUid;

    public void Share() => OrbalSDK.ShareFacebook(shared => Tip(shared ? "Shared" : "Not shared"), "");

    public void Rename() => OrbalSDK.user?.updateUserInfo(AccountCheckScene.RefusedName, "",
        (changed, _) => Tip(changed ? "Name changed" : Localization.Get("SimNicknameRefused")));

    protected override void Update()
    {
        if (OrbalSDK.user is not { } user) return;
        var uid = user.getUid();
        // Compares references, not characters, so the joined text is built only when the SDK
        // returns a different string object.
        if (!ReferenceEquals(uid, _shownUid))
        {
            _shownUid = uid;
            Show(_uid, "UID " + uid);
        }
        Show(_nickname, user.getNickName());
    }

    private static void Tip(string text) => TipsManager.Instance?.ShowTips(text);

    private static void Show(Label? label, string text)
    {
        // The nickname arrives here every frame; the label is written only when its text differs.
        if (label is not null && label.Text != text) label.Text = text;
    }
}
