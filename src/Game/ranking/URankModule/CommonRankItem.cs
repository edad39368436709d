using System.Globalization;
using System.Text;

namespace URankModule;

/// <summary>One entry of a rank board.</summary>
public sealed class CommonRankItem
{
    public string uid = "";
    public string nickname = "";
    public int rankNum = -1;
    public float score = -1f;
    public float scoreExt = -1f;

    /// <summary>The extra user information as sent: JSON text for objects and arrays, else plain text.</summary>
    public string info = "";

    public override string ToString() => new StringBuilder()
        .Append("用户ID => ").Append(uid).Append('\n')
        .Append("昵称 => ").Append(nickname).Append('\n')
        .Append("名次 => ").Append(rankNum.ToString(CultureInfo.InvariantCulture)).Append('\n')
        .Append("分数 => ").Append(score.ToString(CultureInfo.InvariantCulture)).Append('\n')
        .Append("其他 => ").Append(scoreExt.ToString(CultureInfo.InvariantCulture)).Append('\n')
        .ToString();
}
