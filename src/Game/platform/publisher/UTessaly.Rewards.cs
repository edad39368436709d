/*
 * Turns reward and consumption texts into changes of items and levels. The reward messages share
 * one path: giveUserReward parses the JSON, tests "status" and hands the "data" entries to Grant.
 * Grant applies nothing until RewardLines.Check has accepted the batch, then shows the tips of the
 * applied lines as one. The listeners are told last, so they find the new counts in place.
 * reduceUserItems stands apart and reads a plain "itemId_count" text.
 */
using System.Text;
using Engine;
using Engine.Bridge;
using RARUDodav;
using UCommonModule;
using UCommonModule.Extension;

public sealed partial class UTessaly
{
    /// <summary>
    /// Grants a reward message. It needs a "status" that is not "0" and lines that all pass the check;
    /// anything else grants nothing and tells the player the operation was invalid.
    /// </summary>
    [JavaMessage]
    public void giveUserReward(string text)
    {
        UChannelLog("giveUserReward:" + text);
        if (string.IsNullOrEmpty(text))
        {
            ShowTip(mLanguageInf.getInvalidTip());
            return;
        }
        // JSON whose top level is not an object ends here with a log entry only; no tip is shown.
        if (Json.Deserialize(text) is not Dictionary<string, object?> message)
        {
            Log.Error("Json解析为空? " + text);
            return;
        }
        if (!message.ContainsKey("status") || message.optString("status", "") == "0")
        {
            Log.Warning("Reward message without a granting status: " + text);
            ShowTip(mLanguageInf.getInvalidTip());
            return;
        }
        if (message.optArray("data") is not { } data) return;
        // Entries that are not strings are turned back into JSON text, so the check gets one text
        // per line. Grant has already shown the invalid tip when it answers false.
        if (!Grant(data.Select(entry => entry as string ?? Json.Serialize(entry)))) return;
        UListeners.RaiseGotServerRewardData(text);
    }

    [JavaMessage]
    public void AddItem(string text) => giveUserReward(text);

    [JavaMessage]
    public void addUserItem(string text) => giveUserReward(text);

    /// <summary>A consumption "itemId_count": taken only when the player has enough.</summary>
    [JavaMessage]
    public void reduceUserItems(string text)
    {
        UChannelLog("reduceUserItems:" + text);
        var parts = (text ?? "").Split('_');
        if (parts.Length < 2) return;
        var itemId = Int(parts[0], 0);
        var count = Int(parts[1], 0);
        // Both numbers must be positive before the sign is turned: "12_3" takes 3 of item 12,
        // while "12_-3" would otherwise add 3. "12_x" reads as count 0 and stops here too.
        if (itemId <= 0 || count <= 0 || !UInnerDataManager.ChangeItemCount(itemId, -count)) return;
        if (UInnerDataManager.GetItemName(itemId) is { Length: > 0 } name) ShowTip(mLanguageInf.getCostItemTip(itemId, name, count));
    }

    /// <summary>Applies checked lines in order and shows what they gave; false (invalid tip) when any line fails.</summary>
    internal static bool Grant(IEnumerable<string> entries)
    {
        if (RewardLines.Check(entries) is not { } lines)
        {
            ShowTip(mLanguageInf.getInvalidTip());
            return false;
        }
        var tip = new StringBuilder();
        foreach (var line in lines)
        {
            var name = UInnerDataManager.GetItemName(line.ItemId);
            switch (line.Kind)
            {
                case 3:
                    // Count is a level here, not an amount: with MaxLevel 20 a line for 15 changes
                    // nothing and adds no tip, a line for 25 opens up to 25.
                    if (UInnerDataManager.MaxLevel >= line.Count) break;
                    UInnerDataManager.OpenLevel(line.Count);
                    tip.Append(mLanguageInf.getOpenLevelTip(line.Count)).Append('\n');
                    break;
                case 2:
                    if (name.Length > 0) tip.Append(mLanguageInf.getUpgradeTip(line.ItemId, name, line.Count)).Append('\n');
                    UInnerDataManager.UpgradeItemLevel(line.ItemId, line.Count);
                    break;
                default:
                    if (name.Length > 0) tip.Append(mLanguageInf.getAddItemTip(line.ItemId, name, line.Count)).Append('\n');
                    UInnerDataManager.ChangeItemCount(line.ItemId, line.Count);
                    break;
            }
        }
        // When no line produced a tip the text is empty and ShowTip ignores it; the grant still
        // counts as done.
        ShowTip(tip.ToString().TrimEnd('\n'));
        return true;
    }
}
