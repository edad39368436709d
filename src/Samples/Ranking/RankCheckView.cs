/*
 * Fills the PVP board into labels and a list that RankCheckScene.Build hands over before the first
 * update. Update waits for the SDK's receiver object and then asks the rank service once. The
 * answer arrives in Show, which enters an absent player and asks again, reports an empty board, or
 * fills the rows and the player's pinned line. Two flags keep this to one start and one entry.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Samples.Gallery;
using URankModule;

namespace Samples.Ranking;

/// <summary>The rank check's board: asks once the shared receiver exists, then fills the rows and the player's line.</summary>
internal sealed class RankCheckView : Component
{
    public const string Board = "PVP";
    public const int Limit = 100;

    public GalleryKit? _kit;
    public Label? _period;
    public Label? _status;
    public Transform? _list;
    public (Label Place, Label Name, Label Score) _mine;

    private bool _asked;
    private bool _entered;

    /// <summary>A row's three cells, placed across the list's width.</summary>
    public static (Label Place, Label Name, Label Score) Cells(Transform row, float size) => (
        GalleryKit.Label("Place", row, "", -RankCheckScene.ListWidth / 2f + 24f, 0f, size),
        GalleryKit.Label("Name", row, "", -RankCheckScene.ListWidth / 2f + 140f, 0f, size),
        GalleryKit.Label("Score", row, "", RankCheckScene.ListWidth / 2f - 24f, 0f, size, TextAlignment.Right));

    protected override void Update()
    {
        // The flag is tested first, so the search by name runs each frame only until the receiver
        // turns up.
        if (_asked || SceneObject.Find(SDKLinkUI.ObjectName) is null) return;
        _asked = true;
        Ask();
    }

    private void Ask() => CommonRank.Instance.GetRanks(Board, Limit, "", Show);

    private void Show(CommonRankData board)
    {
        // At most one entry is made: if the second answer still lacks the player, _entered lets
        // the board be listed without the pinned line. An empty board skips this branch and ends
        // at the message below.
        if (board.myRank is null && !_entered && board.ranks.Count > 0)
        {
            // A player new to the board is entered at 0, then the board is read again.
            _entered = true;
            CommonRank.Instance.SetRanks(Board, 0f, 0f, "", (_, _, _) => Ask());
            return;
        }
        if (board.ranks.Count == 0)
        {
            Text(_status, "The rank service sent no board.");
            return;
        }
        Text(_status, "");
        var settles = DateTimeOffset.FromUnixTimeSeconds(board.nextSettleTime).UtcDateTime;
        Text(_period, "Week " + board.period.ToString(CultureInfo.CurrentCulture) + "  ·  settles "
            + settles.ToString("ddd d MMM, HH:mm 'UTC'", CultureInfo.CurrentCulture));
        for (var i = 0; i < board.ranks.Count; i++) Row(i, board.ranks[i], board.myRank);
        if (board.myRank is { } mine) Fill(_mine, mine);
    }

    private void Row(int index, CommonRankItem item, CommonRankItem? mine)
    {
        if (_kit is null || _list is null) return;
        // Rows are placed by their centres, measured up from the middle of the list: row 0 sits at
        // 216 - 18 = 198, row 1 at 162, and row 11, at -198, is the last to fit the 432 height
        // unscrolled.
        var y = RankCheckScene.ListHeight / 2f - RankCheckScene.RowHeight / 2f - index * RankCheckScene.RowHeight;
        var yours = item.uid == mine?.uid;
        var colour = yours ? new Color(0.33f, 0.24f, 0.12f) : index % 2 == 0 ? new Color(0.22f, 0.27f, 0.38f) : new Color(0.18f, 0.22f, 0.32f);
        var row = _kit.Sprite("Row " + (index + 1).ToString(CultureInfo.InvariantCulture), _list, "bar", 0f, y,
            RankCheckScene.ListWidth - 10f, RankCheckScene.RowHeight - 4f, colour, SpriteType.Sliced);
        row.SceneObject.AddComponent<DragScrollView>();
        var cells = Cells(row.Transform, 18f);
        Fill(cells, item);
        // Fill never sets the place colour, so the accent on the first three rows holds.
        if (index < 3) cells.Place.Color = GalleryKit.Accent;
    }

    private static void Fill((Label Place, Label Name, Label Score) cells, CommonRankItem item)
    {
        cells.Place.Text = "#" + item.rankNum.ToString(CultureInfo.CurrentCulture);
        cells.Name.Text = item.nickname.Length > 0 ? item.nickname : "(no name)";
        if (item.nickname.Length == 0) cells.Name.Color = GalleryKit.Dim;
        cells.Score.Text = item.score.ToString("N0", CultureInfo.CurrentCulture);
    }

    private static void Text(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
