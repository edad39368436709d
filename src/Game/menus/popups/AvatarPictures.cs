using Engine.Maths;
using Engine.UI.Atlases;

/// <summary>
/// The eight player avatars, each a marksman's bust on a coloured disc, in a normal size for the
/// top bar and the avatar list and a large one for the profile popup.
/// </summary>
public static class AvatarPictures
{
    public const int NormalSize = 64;
    public const int LargeSize = 192;

    private static readonly Color _skin = new(0.93f, 0.76f, 0.6f);
    private static readonly Color _skinDark = new(0.62f, 0.44f, 0.3f);
    private static readonly Color _ink = new(0.08f, 0.09f, 0.12f);

    // Disc, jacket and headwear of each avatar; the last value picks the headwear's shape.
    private static readonly (Color Disc, Color Jacket, Color Hat, int Kind, bool DarkSkin)[] _looks =
    [
        (new(0.98f, 0.62f, 0.2f), new(0.2f, 0.25f, 0.32f), new(0.15f, 0.17f, 0.2f), 0, false),
        (new(0.3f, 0.72f, 0.42f), new(0.3f, 0.36f, 0.22f), new(0.36f, 0.42f, 0.25f), 1, true),
        (new(0.4f, 0.7f, 1f), new(0.14f, 0.2f, 0.35f), new(0.1f, 0.1f, 0.12f), 2, false),
        (new(0.95f, 0.35f, 0.3f), new(0.25f, 0.12f, 0.12f), new(0.55f, 0.15f, 0.15f), 3, true),
        (new(0.7f, 0.5f, 0.95f), new(0.28f, 0.2f, 0.38f), new(0.92f, 0.9f, 0.85f), 0, true),
        (new(0.98f, 0.8f, 0.2f), new(0.42f, 0.3f, 0.16f), new(0.3f, 0.2f, 0.12f), 1, false),
        (new(0.35f, 0.85f, 0.85f), new(0.12f, 0.3f, 0.32f), new(0.85f, 0.55f, 0.15f), 2, true),
        (new(0.85f, 0.85f, 0.9f), new(0.1f, 0.1f, 0.12f), new(0.2f, 0.2f, 0.22f), 3, false),
    ];

    public static int Count => _looks.Length;

    /// <summary>One head entry per avatar, in avatar-index order.</summary>
    public static List<App.HeadIconConfig> Build()
    {
        var heads = new List<App.HeadIconConfig>(_looks.Length);
        for (var i = 0; i < _looks.Length; i++)
            heads.Add(new App.HeadIconConfig
            {
                _headNomalPic = new AvatarPicture("Head" + i, Draw(i, NormalSize)),
                _headBigPic = new AvatarPicture("HeadBig" + i, Draw(i, LargeSize)),
            });
        return heads;
    }

    /// <summary>Avatar <paramref name="index"/> at <paramref name="size"/> pixels square.</summary>
    public static PixelImage Draw(int index, int size)
    {
        var (disc, jacket, hat, kind, dark) = _looks[index];
        var p = new PixelImage(size, size);
        var s = size / 64f;
        var c = size / 2f;
        p.FillCircle(c, c, c - 0.5f, _ink);
        p.FillCircle(c, c, c - 2.5f * s, disc);
        // Shoulders first, then the head over them.
        p.FillCircle(c, 66f * s, 24f * s, jacket);
        p.FillRoundedRect((int)(27f * s), (int)(38f * s), (int)(10f * s), (int)(8f * s), 2f * s, dark ? _skinDark : _skin);
        p.FillCircle(c, 28f * s, 12f * s, dark ? _skinDark : _skin);
        Headwear(p, kind, hat, s, c);
        // Eyes, so the face reads at the small size too.
        p.FillCircle(c - 4.5f * s, 29f * s, 1.4f * s, _ink);
        p.FillCircle(c + 4.5f * s, 29f * s, 1.4f * s, _ink);
        return p;
    }

    private static void Headwear(PixelImage p, int kind, Color hat, float s, float c)
    {
        switch (kind)
        {
            case 0: // cap with a peak
                p.FillRoundedRect((int)(19f * s), (int)(15f * s), (int)(26f * s), (int)(9f * s), 4f * s, hat);
                p.FillRoundedRect((int)(c), (int)(21f * s), (int)(16f * s), (int)(4f * s), 2f * s, hat);
                break;
            case 1: // beanie
                p.FillCircle(c, 22f * s, 12.5f * s, hat);
                p.FillRoundedRect((int)(19f * s), (int)(21f * s), (int)(26f * s), (int)(4f * s), 1.5f * s, hat);
                break;
            case 2: // sunglasses, no hat
                p.FillRoundedRect((int)(22f * s), (int)(26f * s), (int)(20f * s), (int)(5f * s), 2f * s, hat);
                break;
            default: // bandana across the lower face
                p.FillTriangle(20f * s, 31f * s, 44f * s, 31f * s, c, 42f * s, hat);
                break;
        }
    }
}
