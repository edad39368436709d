/*
 * Paints the 32 by 32 icons in code and registers each in an atlas under a name. AddArsenalIcons
 * chains the Draw calls and returns the builder, so a caller can go on adding to it. Each painter
 * stacks filled shapes, and a later shape covers an earlier one, so the order of the calls is part
 * of the picture.
 */
using Engine.Maths;
using Engine.UI.Atlases;

/// <summary>The arsenal, book and upgrades screens' icons, drawn into the menus atlas (pixel rows run top down).</summary>
internal static class ArsenalIcons
{
    private static readonly Color _steel = new(0.78f, 0.82f, 0.88f);
    private static readonly Color _dark = new(0.2f, 0.23f, 0.3f);
    private static readonly Color _brass = new(0.92f, 0.72f, 0.3f);
    private static readonly Color _red = new(0.9f, 0.3f, 0.25f);
    private static readonly Color _go = new(0.3f, 0.72f, 0.42f);
    private static readonly Color _orange = new(0.98f, 0.62f, 0.2f);

    /// <summary>
    /// ArsenalLayout asks for several of these by string, such as "scope", "book" and "check", so a
    /// name changed here must change there too.
    /// </summary>
    public static AtlasBuilder AddArsenalIcons(this AtlasBuilder atlas) => atlas
        .Draw("scope", 32, 32, Scope)
        .Draw("bullet", 32, 32, Bullet)
        .Draw("shell", 32, 32, Shell)
        .Draw("pistol", 32, 32, Pistol)
        .Draw("star", 32, 32, Star)
        .Draw("book", 32, 32, Book)
        .Draw("wrench", 32, 32, Wrench)
        .Draw("arrow_down", 32, 32, p => p.FillTriangle(16, 30, 2, 8, 30, 8, _orange))
        .Draw("check", 32, 32, Check)
        .Draw("clock", 32, 32, Clock)
        .Draw("gun", 32, 32, Gun)
        .Draw("muzzle", 32, 32, Muzzle)
        .Draw("grip", 32, 32, p => p.FillRoundedRect(10, 4, 12, 26, 4f, _dark))
        .Draw("clip", 32, 32, p => p.FillRoundedRect(9, 3, 14, 26, 3f, _steel))
        .Draw("silencer", 32, 32, p => p.FillRoundedRect(2, 11, 28, 10, 4f, _dark));

    /// <summary>
    /// The dark disc of radius 11 over the steel one of radius 14 leaves a 3 pixel ring. The cross
    /// bars run from 4 to 28 and so reach one pixel onto it.
    /// </summary>
    private static void Scope(PixelImage p)
    {
        p.FillCircle(16, 16, 14, _steel);
        p.FillCircle(16, 16, 11, _dark);
        p.FillRoundedRect(15, 4, 2, 24, 0f, _red);
        p.FillRoundedRect(4, 15, 24, 2, 0f, _red);
    }

    /// <summary>
    /// The tip's base sits at row 13, one below the case's top at 12, so no gap shows between them.
    /// </summary>
    private static void Bullet(PixelImage p)
    {
        p.FillRoundedRect(11, 12, 10, 18, 1f, _brass);
        p.FillTriangle(11, 13, 21, 13, 16, 2, _steel);
    }

    private static void Shell(PixelImage p)
    {
        p.FillRoundedRect(9, 4, 14, 20, 2f, _red);
        p.FillRoundedRect(8, 22, 16, 8, 1f, _brass);
    }

    private static void Pistol(PixelImage p)
    {
        p.FillRoundedRect(3, 8, 26, 8, 2f, _steel);
        p.FillRoundedRect(17, 14, 9, 16, 2f, _dark);
    }

    /// <summary>
    /// Two triangles of one colour, one pointing up and one down, merge into a single outline.
    /// </summary>
    private static void Star(PixelImage p)
    {
        p.FillTriangle(16, 2, 6, 28, 26, 28, _orange);
        p.FillTriangle(2, 12, 30, 12, 16, 24, _orange);
    }

    private static void Book(PixelImage p)
    {
        p.FillRoundedRect(5, 3, 22, 26, 2f, _orange);
        p.FillRoundedRect(9, 7, 14, 3, 1f, _dark);
        p.FillRoundedRect(9, 13, 14, 2, 1f, _dark);
    }

    /// <summary>
    /// The handle is a slanted quad made of two triangles sharing the edge from (6, 30) to (24, 6).
    /// The small dark disc is drawn last and cuts the jaw out of the head's upper right.
    /// </summary>
    private static void Wrench(PixelImage p)
    {
        p.FillTriangle(6, 30, 2, 26, 24, 6, _steel);
        p.FillTriangle(6, 30, 26, 10, 24, 6, _steel);
        p.FillCircle(24, 8, 7, _steel);
        p.FillCircle(27, 5, 3, _dark);
    }

    /// <summary>
    /// One triangle makes the short stroke; the other two share the edge from (8, 22) to (30, 9)
    /// and form the long one.
    /// </summary>
    private static void Check(PixelImage p)
    {
        p.FillTriangle(3, 16, 8, 11, 14, 27, _go);
        p.FillTriangle(8, 22, 26, 4, 30, 9, _go);
        p.FillTriangle(8, 22, 14, 27, 30, 9, _go);
    }

    /// <summary>
    /// Both hands cover the square from 15 to 17 at the centre, so they join there; the longer
    /// points up and the shorter right.
    /// </summary>
    private static void Clock(PixelImage p)
    {
        p.FillCircle(16, 16, 14, _steel);
        p.FillCircle(16, 16, 11, _dark);
        p.FillRoundedRect(15, 7, 2, 10, 0f, _orange);
        p.FillRoundedRect(15, 15, 8, 2, 0f, _orange);
    }

    private static void Gun(PixelImage p)
    {
        p.FillRoundedRect(2, 12, 28, 6, 1f, _steel);
        p.FillRoundedRect(18, 16, 8, 12, 2f, _dark);
    }

    /// <summary>
    /// The flash starts at x 18, inside the barrel that ends at 20, and widens to the icon's right
    /// side.
    /// </summary>
    private static void Muzzle(PixelImage p)
    {
        p.FillRoundedRect(2, 13, 18, 6, 1f, _steel);
        p.FillTriangle(18, 16, 30, 6, 30, 26, _orange);
    }
}
