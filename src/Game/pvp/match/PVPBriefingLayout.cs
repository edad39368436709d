/*
 * Builds the briefing screen once, switched off, and wires its grid, first line and countdown
 * label into PVPBriefing, which drives them. PVPBriefing.Show later turns the screen on, fills the
 * lines and starts the countdown.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;
using static PopupParts;

/// <summary>
/// The PVP briefing for a 1280×720 view: a dark card listing the seven opponents under a column
/// header, and the countdown large below them.
/// </summary>
internal static class PVPBriefingLayout
{
    /// <summary>
    /// Rows sit 46 apart and their stripes are 40 high, leaving a gap of 6; seven rows span 276
    /// from the first centre to the last.
    /// </summary>
    public const float LineHeight = 46f;

    private static readonly PVPCardLayout.Columns _columns = new(-420f, -350f, -180f, 80f, 220f, 340f);

    public static PVPBriefing Build(Transform screens, GameScreen.ScreenManager manager)
    {
        var screen = Child("PVPBriefing", screens, active: false);
        screen.AddComponent<GameScreen.Screen>();
        var briefing = screen.AddComponent<PVPBriefing>();
        briefing._screenManager = manager;
        var t = screen.Transform;
        // The shade covers the whole view and takes pointer hits, so clicks do not fall through to
        // what lies beneath.
        Block("Shade", t, 0f, 0f, 1280f, 720f, new Color(0.04f, 0.05f, 0.08f, 0.72f), depth: 0).RaycastTarget = true;
        var card = Block("Card", t, 0f, 0f, 1000f, 600f, Card, depth: 1).Transform;
        Block("Edge", card, 0f, 298f, 1000f, 4f, Edge, depth: 2);
        GameScreen.BriefingLayout.Localized(Caption("Title", card, "", 0f, 255f, 30f), "PVPMatchStarts").Color = Edge;
        PVPCardLayout.Header(card, 205f, ("PVPColumnRank", _columns.Rank), ("PVPColumnPlayer", _columns.Name),
            ("PVPColumnScore", _columns.Score), ("PVPColumnWins", _columns.Wins), ("PVPColumnLevel", _columns.Level + 18f));

        var grid = Child("Lines", card, 0f, 165f).AddComponent<Grid>();
        (grid.Arrangement, grid.MaxPerLine, grid.CellHeight) = (GridArrangement.Horizontal, 1, LineHeight);
        briefing._userListGrid = grid;
        var line = Child("Line", grid.Transform);
        Block("Stripe", line.Transform, 0f, 0f, 940f, LineHeight - 6f, new Color(0.17f, 0.2f, 0.28f), depth: 2);
        // This one line is both the first opponent's row and the model SetInfo clones for the
        // others, so the label list must not be empty.
        briefing._userInfoLabels.Add(PVPCardLayout.Build(line, _columns, 22f));

        briefing._downTimeLabel = Caption("Count", card, "", 0f, -225f, 96f);
        briefing._downTimeLabel.Color = Edge;
        return briefing;
    }
}
