using Engine.Core;
using Engine.Maths;
using Engine.UI;
using static PopupParts;

/// <summary>
/// The player card as the PVP screens lay it out on one line: each column is placed where the
/// screen's header puts it, and a screen leaves out the columns it has no room for.
/// </summary>
internal static class PVPCardLayout
{
    public static readonly Color Gold = new(0.98f, 0.8f, 0.3f);

    /// <summary>Where a card's columns sit on its line; NaN leaves a column out.</summary>
    public readonly record struct Columns(float Rank, float Flag, float Name, float Score, float Wins, float Level);

    public static PVPPlayerInfoLabel Build(SceneObject line, Columns at, float size)
    {
        var card = line.AddComponent<PVPPlayerInfoLabel>();
        var t = line.Transform;
        if (!float.IsNaN(at.Rank)) card._playerRankIndex = Caption("Rank", t, "", at.Rank, 0f, size);
        if (!float.IsNaN(at.Flag)) card._playerCountryFlag = Picture("Flag", t, at.Flag, 42f, 28f);
        if (!float.IsNaN(at.Name)) card._playerName = Caption("Name", t, "", at.Name, 0f, size);
        if (!float.IsNaN(at.Score)) card._playerScore = Caption("Score", t, "", at.Score, 0f, size);
        if (!float.IsNaN(at.Wins)) card._playerWinNum = Caption("Wins", t, "", at.Wins, 0f, size);
        if (!float.IsNaN(at.Level))
        {
            card._userPVPLevelTexture = Picture("LevelBadge", t, at.Level, 40f, 40f);
            card._userPVPLevel = Caption("Level", t, "", at.Level + 36f, 0f, size);
            card._userPVPLevel.Color = Gold;
        }
        return card;
    }

    public static TextureWidget Picture(string name, Transform parent, float x, float width, float height)
    {
        var picture = Child(name, parent, x, 0f).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (width, height, 4);
        return picture;
    }

    /// <summary>A row of localized column titles over a list.</summary>
    public static void Header(Transform parent, float y, params (string Key, float X)[] titles)
    {
        foreach (var (key, x) in titles)
        {
            var title = GameScreen.BriefingLayout.Localized(Caption(key, parent, "", x, y, 18f), key);
            title.Color = Quiet with { R = 0.6f, G = 0.66f, B = 0.76f };
        }
    }
}
