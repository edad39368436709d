/*
 * Puts up the city's buildings, first those the layout places by hand and then generated ones that
 * fill its blocks. BuildBuildings has to run before FillBlocks, since it creates the group that
 * FillBlocks looks up. Both end in BuildBuilding, which hands cranes, lighthouses and rails to
 * their own methods and assembles the other styles from a body, roof, windows and extras. Parts
 * are placed relative to a group at the building's base: boxes by their centre, cylinders by their
 * foot.
 */
using System.Numerics;
using Engine.Core;

public sealed partial class CityGenerator
{
    private const float FloorHeight = 3.2f;
    private const float WindowBand = 1.3f;
    private const float RoofCap = 0.3f;
    /// <summary>
    /// Distance from a perch's eye to the edge of a lot, seen from above, within which the height
    /// cap applies.
    /// </summary>
    private const float PerchView = 60f;
    private const float LatticeStep = 4f;

    /// <summary>
    /// Wall paints to draw from for each style. The "house" entry must stay, because BuildBuilding
    /// falls back on it for a style not listed here.
    /// </summary>
    private static readonly Dictionary<string, string[]> _walls = new(StringComparer.Ordinal)
    {
        ["house"] = ["Brick", "Cream", "Plaster", "Ochre"],
        ["warehouse"] = ["Tin Grey", "Tin Red", "Tin Green", "Brick"],
        ["shed"] = ["Tin Grey", "Tin Green", "Wood"],
        ["office"] = ["Stone", "Plaster", "Slate", "Cream"],
        ["tower"] = ["Slate", "Steel", "Stone"],
        ["glass"] = ["Glass"],
        ["hall"] = ["Stone", "Cream", "Brick"],
        ["bank"] = ["Stone"],
        ["hotel"] = ["Cream", "Plaster", "Stone"],
    };

    private void BuildBuildings()
    {
        var parent = Child(_root, "Buildings", Vector3.Zero).Transform;
        // An entry without a name goes by its style.
        foreach (var b in _layout.Buildings)
            BuildBuilding(parent, b.Name.Length > 0 ? b.Name : b.Style, b.At, b.Base, b.Size, b.Yaw, b.Style, b.Parapet, generated: false);
    }

    // After the hand-placed buildings and the props, so the lots know which views to keep open.
    private void FillBlocks()
    {
        var parent = _root.Find("Buildings")!;
        // Runs on across all blocks and rises only when a building is put up, so skipped lots
        // leave no gaps in the numbering.
        var count = 0;
        foreach (var block in _layout.Blocks)
            foreach (var (min, max) in Lots(block))
            {
                var centre = (min + max) / 2f;
                // Width and depth are drawn separately at 82 to 100 percent of the lot, so a 20 m
                // side gives 16.4 to 20 m and the centred building stays within its lot.
                var size = new Vector3((max.X - min.X) * Between(0.82f, 1f), Between(block.MinHeight, block.MaxHeight), (max.Y - min.Y) * Between(0.82f, 1f));
                var ground = LandLevelAt(centre);
                // The lowest of the three heights wins, so a building may end up below the block's
                // MinHeight; at zero or less the lot stays empty.
                size.Y = MathF.Min(size.Y, MathF.Min(HeightBelowPerches(min, max), HeightUnderSightLines(min, max, ground)));
                if (size.Y > 0f) BuildBuilding(parent, $"{block.Style} {++count}", centre, ground, size, 0f, block.Style, 0f, generated: true);
            }
    }

    // Near a perch, generated buildings stay under half its height, so the player looks out over them.
    private float HeightBelowPerches(Vector2 min, Vector2 max)
    {
        // Stays unlimited when no perch is near; with several, the strictest cap counts. Feet at
        // 30 allow 15, but feet at 10 allow 6.4 rather than 5, because two floors are the least
        // this cap goes down to.
        var limit = float.MaxValue;
        foreach (var perch in _layout.Perches)
            if (DistanceToRect(new Vector2(perch.Eye.X, perch.Eye.Z), min, max) < PerchView)
                limit = MathF.Min(limit, MathF.Max(FloorHeight * 2f, perch.Feet.Y / 2f));
        return limit;
    }

    private void BuildBuilding(Transform parent, string name, Vector2 at, float level, Vector3 size, float yaw, string style, float parapet, bool generated)
    {
        var building = Group(parent, name, new Vector3(at.X, level, at.Y), yaw);
        switch (style)
        {
            // These three styles return early, so they draw no wall paint and get no windows, door
            // or parapet.
            case "crane":
                Crane(building, size);
                return;
            case "lighthouse":
                Lighthouse(building, size);
                return;
            case "rail":
                Rail(building, size, level);
                return;
        }
        var (w, h, d) = (size.X, size.Y, size.Z);
        var walls = _walls.TryGetValue(style, out var choice) ? choice : _walls["house"];
        // The body stops where the roof slab begins, so the top is exactly at h: for 10, the body
        // ends at 9.7 and the roof fills the rest. People and machinery on the roof rely on that
        // level.
        Box(building, "Body", new Vector3(0f, (h - RoofCap) / 2f, 0f), new Vector3(w, h - RoofCap, d), walls[Next(walls.Length)], solid: true);
        Box(building, "Roof", new Vector3(0f, h - RoofCap / 2f, 0f), new Vector3(w + 0.3f, RoofCap, d + 0.3f), "Roof", solid: true);
        Windows(building, style, size);
        // The door is 60 percent of the height, at most 5: a 6 m building gets 3.6 m. It sits on
        // the +Z face and stands out slightly, so the wall does not hide it.
        if (style is "warehouse" or "shed" or "hall" or "bank")
            Box(building, "Door", new Vector3(0f, MathF.Min(h * 0.6f, 5f) / 2f, d / 2f + 0.05f), new Vector3(MathF.Min(w * 0.4f, 6f), MathF.Min(h * 0.6f, 5f), 0.2f), "Door");
        // Columns start 2 m in from the side and follow every 3 m: a 14 m front has them at -5,
        // -2, 1 and 4. A front under 4 m gets none.
        if (style == "bank")
            for (var x = -w / 2f + 2f; x <= w / 2f - 2f; x += 3f)
                Cylinder(building, "Column", new Vector3(x, 0f, d / 2f + 1.5f), 0.9f, MathF.Min(h - 1f, 9f), "Plaster", solid: true);
        // Four strips along the roof's edges; their zero heights are filled in with the parapet's,
        // and the lift of half of it rests them on the roof.
        if (parapet > 0f)
            foreach (var (centre, extent) in new[] { (new Vector3(0f, 0f, d / 2f), new Vector3(w, 0f, 0.3f)), (new Vector3(0f, 0f, -d / 2f), new Vector3(w, 0f, 0.3f)),
                (new Vector3(w / 2f, 0f, 0f), new Vector3(0.3f, 0f, d)), (new Vector3(-w / 2f, 0f, 0f), new Vector3(0.3f, 0f, d)) })
                Box(building, "Parapet", centre + new Vector3(0f, h + parapet / 2f, 0f), extent + new Vector3(0f, parapet, 0f), "Roof", solid: true);
        // Machinery on some generated roofs; the roofs placed by hand stay flat for the people missions put there.
        if (generated && Next(3) == 0 && w > 6f && d > 6f)
        {
            // The tank is given its foot at h, the roof unit its centre half its 1.6 height above
            // h, so both stand on the roof.
            if (style == "house") Cylinder(building, "Water Tank", new Vector3(w / 4f, h, d / 4f), 2.2f, 2.4f, "Wood", solid: true);
            else Box(building, "Roof Unit", new Vector3(-w / 5f, h + 0.8f, d / 5f), new Vector3(w / 3f, 1.6f, d / 3f), "Tin Grey", solid: true);
        }
    }

    // Ribbons of windows round every floor; sheds and halls get one row high up, glass towers their frames.
    private void Windows(Transform building, string style, Vector3 size)
    {
        var (w, h, d) = (size.X, size.Y, size.Z);
        if (style is "warehouse" or "shed" or "hall")
        {
            // The row is a single box slightly larger than the body, so it shows on all four
            // sides. At 10 m high it is centred at 7.2, above the 5 m door; buildings up to 5 m
            // get none.
            if (h > 5f) Box(building, "Windows", new Vector3(0f, h * 0.72f, 0f), new Vector3(w + 0.1f, 1.1f, d + 0.1f), "Windows");
            return;
        }
        var glass = style == "glass";
        // The 1.2 margin keeps the last band clear of the roof. A 10 m house has bands at 1.8, 5
        // and 8.2; a glass tower of that height has frames at 3.2 and 6.4.
        for (var y = glass ? FloorHeight : 1.8f; y < h - 1.2f; y += FloorHeight)
            Box(building, glass ? "Frame" : "Windows", new Vector3(0f, y, 0f), new Vector3(w + 0.1f, glass ? 0.25f : WindowBand, d + 0.1f), glass ? "Steel" : "Windows");
    }

    // A tower crane: a lattice tower with a deck on top to stand on, the cabin behind it, the jib
    // ahead, the counterweight behind, the hook on its cable. Sight passes through the lattice.
    private void Crane(Transform crane, Vector3 size)
    {
        var (w, h, d) = (size.X, size.Y, size.Z);
        // Set in by half a leg's thickness, so the outer faces line up with the footprint.
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
            Box(crane, "Leg", new Vector3(x * (w / 2f - 0.25f), h / 2f, z * (d / 2f - 0.25f)), new Vector3(0.5f, h, 0.5f), "Crane", solid: true);
        // Braces ring the tower every 4 m and stop short of the deck: at 20 m high they sit at 4,
        // 8, 12 and 16. Unlike the legs, they are not made solid.
        for (var y = LatticeStep; y < h - 1f; y += LatticeStep)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                Box(crane, "Brace", new Vector3(0f, y, side * (d / 2f - 0.25f)), new Vector3(w, 0.3f, 0.3f), "Crane");
                Box(crane, "Brace", new Vector3(side * (w / 2f - 0.25f), y, 0f), new Vector3(0.3f, 0.3f, d), "Crane");
            }
        }
        // Its upper face is at h, the level to stand on.
        Box(crane, "Deck", new Vector3(0f, h - RoofCap / 2f, 0f), new Vector3(w + 0.6f, RoofCap, d + 0.6f), "Dark", solid: true);
        // Touches the tower's back face and ends 0.6 below the deck's top, so it does not rise
        // into the view from there.
        Box(crane, "Cabin", new Vector3(0f, h - 1.8f, -d / 2f - 1.2f), new Vector3(2.4f, 2.4f, 2.4f), "White", solid: true);
        Box(crane, "Mast", new Vector3(0f, h + 3f, -d / 2f + 0.5f), new Vector3(1f, 6f, 1f), "Crane");
        Box(crane, "Jib", new Vector3(0f, h + 3.6f, 14f), new Vector3(1.6f, 1.2f, 36f), "Crane");
        Box(crane, "Counterweight", new Vector3(0f, h + 2.6f, -9f), new Vector3(3f, 2.4f, 4f), "Concrete");
        var cable = h - 6f;
        Box(crane, "Cable", new Vector3(0f, h + 3f - cable / 2f, 26f), new Vector3(0.1f, cable, 0.1f), "Dark");
        Box(crane, "Hook", new Vector3(0f, 2.6f, 26f), new Vector3(0.8f, 1f, 0.8f), "Dark");
    }

    // An elevated track: the beam at its height, on pillars down to the ground.
    private void Rail(Transform rail, Vector3 size, float height)
    {
        // The group's origin is at the track's level, so the beam is raised by half its own height
        // to rest its underside there.
        Box(rail, "Beam", new Vector3(0f, size.Y / 2f, 0f), size, "Concrete", solid: true);
        // Pillars start half a spacing from the end, so a track four spacings long gets four. Each
        // goes down by the track's level, which ends it at world height 0.
        for (var z = -size.Z / 2f + PillarSpacing / 2f; z < size.Z / 2f; z += PillarSpacing)
            Cylinder(rail, "Pillar", new Vector3(0f, -height, z), 1.2f, height, "Concrete", solid: true);
    }

    // A round white tower with red bands, a gallery to stand on and the lamp room above it.
    private void Lighthouse(Transform tower, Vector3 size)
    {
        var (w, h) = (size.X, size.Y);
        // The depth in size is not used, as the tower is round. It stops below the gallery, whose
        // slab brings the standing level up to exactly h.
        Cylinder(tower, "Tower", Vector3.Zero, w, h - RoofCap, "White", solid: true);
        // Bands start at 30 and 60 percent of the height and are a little wider than the tower, so
        // they show on its surface.
        foreach (var band in new[] { 0.3f, 0.6f })
            Cylinder(tower, "Band", new Vector3(0f, h * band, 0f), w + 0.1f, 2f, "Red");
        Cylinder(tower, "Gallery", new Vector3(0f, h - RoofCap, 0f), w + 1.4f, RoofCap, "Dark", solid: true);
        // Stands on the gallery, 2 m off the tower's axis, and the cap starts at its 2.2 m top.
        // The light setting decides whether it is painted as a lit lamp or as glass.
        Cylinder(tower, "Lamp Room", new Vector3(0f, h, 2f), 2.4f, 2.2f, _light.Lamps ? "Lamp" : "Glass");
        Cylinder(tower, "Cap", new Vector3(0f, h + 2.2f, 2f), 3f, 0.8f, "Red");
    }
}
