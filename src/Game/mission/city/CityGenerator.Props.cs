/*
 * Turns each prop of the city layout into a small group of primitive shapes under the city root.
 * BuildProps checks a prop's kind against PropKinds, places, turns and scales an empty group for
 * it, then hands that group to BuildProp, which fills it in the group's own space. PropKinds and
 * the cases of BuildProp must list the same kinds: one missing from the set is logged and skipped,
 * one missing from the switch leaves an empty group.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;

public sealed partial class CityGenerator
{
    /// <summary>The prop kinds the generator builds.</summary>
    public static readonly IReadOnlySet<string> PropKinds = new HashSet<string>(StringComparer.Ordinal)
    {
        "container", "crane", "boat", "ship", "bollard", "lamp", "bench", "bin", "tree", "car", "kiosk", "tank", "fence", "planter", "sign", "helipad", "mural", "tyres",
    };

    // A lamp's globe is a hand's breadth across even through the scope: half the built-in sphere's
    // faces draw the same round light.
    private const int GlobeSlices = 16;
    private const int GlobeStacks = 12;

    private void BuildProps()
    {
        var props = Child(_root, "Props", Vector3.Zero).Transform;
        // Street furniture goes under one object that lower quality levels drop as a whole.
        var fillers = Child(_root, "City Fillers", Vector3.Zero);
        fillers.AddComponent<CityFiller>();
        foreach (var prop in _layout.Props)
        {
            // The match is case-sensitive, and it comes before the group is made, so an unknown
            // kind leaves nothing behind in the scene.
            if (!PropKinds.Contains(prop.Kind))
            {
                Log.Error($"City {_layout.Name}: no prop of kind \"{prop.Kind}\"");
                continue;
            }
            // The scale acts on the whole group, colliders included; LotFree multiplies a prop's
            // reach by the same scale, but passes over fillers, so a filler keeps no building
            // away.
            var group = Group(prop.Filler ? fillers.Transform : props, prop.Kind, prop.At, prop.Yaw, prop.Scale);
            // The colour may be a paint name or "#rrggbb", as Paint resolves both; only the
            // container, boat, ship and car use it.
            BuildProp(group, prop.Kind, prop.Colour.Length > 0 ? prop.Colour : "Steel");
        }
    }

    /// <summary>
    /// Heights count from the prop's foot at y = 0: a box is given by its centre, so a 2.6 tall
    /// container sits at 1.3, while a cylinder is given by its foot.
    /// </summary>
    private void BuildProp(Transform prop, string kind, string colour)
    {
        var lamp = _light.Lamps ? "Lamp" : "Lamp Off";
        switch (kind)
        {
            case "container":
                Box(prop, "Container", new Vector3(0f, 1.3f, 0f), new Vector3(2.45f, 2.6f, 12.2f), colour, solid: true);
                break;
            case "crane":
                Crane(prop, new Vector3(6f, 20f, 6f));
                break;
            case "boat":
                Box(prop, "Hull", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 8f), colour, solid: true);
                Box(prop, "Cabin", new Vector3(0f, 2.7f, -0.5f), new Vector3(2.2f, 1.4f, 3f), "White", solid: true);
                break;
            case "ship":
                Box(prop, "Hull", new Vector3(0f, 3f, 0f), new Vector3(14f, 6f, 70f), colour, solid: true);
                // The hull tops out at 6, so the deck fills 6 to 6.2; it ends at z = -20, short of
                // the bridge, which starts at -22.
                Box(prop, "Deck", new Vector3(0f, 6.1f, 6f), new Vector3(13f, 0.2f, 52f), "Tin Grey");
                Box(prop, "Bridge", new Vector3(0f, 9f, -27f), new Vector3(12f, 6f, 10f), "White", solid: true);
                Cylinder(prop, "Funnel", new Vector3(0f, 12f, -30f), 3f, 5f, "Red");
                break;
            case "bollard":
                Cylinder(prop, "Bollard", Vector3.Zero, 0.4f, 0.7f, "Dark");
                break;
            case "lamp":
                Cylinder(prop, "Post", Vector3.Zero, 0.25f, 6f, "Lamp Post");
                Box(prop, "Arm", new Vector3(0f, 6f, 0.6f), new Vector3(0.15f, 0.15f, 1.2f), "Lamp Post");
                // The globe spans 5.5 to 6.1 in height, so it takes in the arm's end instead of
                // hanging loose below it.
                Ball(prop, "Globe", new Vector3(0f, 5.8f, 1.1f), 0.6f, lamp, Primitives.Sphere(GlobeSlices, GlobeStacks));
                break;
            case "bench":
                Box(prop, "Seat", new Vector3(0f, 0.45f, 0f), new Vector3(1.8f, 0.1f, 0.5f), "Bench");
                Box(prop, "Back", new Vector3(0f, 0.75f, -0.22f), new Vector3(1.8f, 0.5f, 0.08f), "Bench");
                break;
            case "bin":
                // Exactly at the ThinCylinder limit, so it still gets the mesh with fewer sides;
                // any wider and it would not.
                Cylinder(prop, "Bin", Vector3.Zero, 0.6f, 0.9f, "Bin");
                break;
            case "tree":
                Cylinder(prop, "Trunk", Vector3.Zero, 0.4f, 3f, "Trunk");
                Ball(prop, "Crown", new Vector3(0f, 4f, 0f), 3.2f, "Leaves");
                break;
            case "car":
                Box(prop, "Body", new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 0.8f, 4.2f), colour, solid: true);
                // Starts at 0.9, just under the body's top at 0.95, so no gap shows between them.
                Box(prop, "Top", new Vector3(0f, 1.2f, -0.2f), new Vector3(1.6f, 0.6f, 2.2f), "Windows");
                break;
            case "kiosk":
                Box(prop, "Kiosk", new Vector3(0f, 1.3f, 0f), new Vector3(3f, 2.6f, 2.5f), "Cream", solid: true);
                Box(prop, "Awning", new Vector3(0f, 2.7f, 0.6f), new Vector3(3.4f, 0.15f, 2f), "Red");
                break;
            case "tank":
                // Its collider is the square box around it, so the corners block beyond the round
                // wall.
                Cylinder(prop, "Tank", Vector3.Zero, 12f, 9f, "White", solid: true);
                Cylinder(prop, "Lid", new Vector3(0f, 9f, 0f), 12.4f, 0.4f, "Tin Grey");
                break;
            case "fence":
                Box(prop, "Fence", new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 0.1f), "Steel", solid: true);
                break;
            case "planter":
                Box(prop, "Planter", new Vector3(0f, 0.4f, 0f), new Vector3(1.6f, 0.8f, 1.6f), "Concrete");
                Ball(prop, "Shrub", new Vector3(0f, 1.1f, 0f), 1.4f, "Leaves");
                break;
            case "helipad":
                Cylinder(prop, "Pad", Vector3.Zero, 14f, 0.06f, "Concrete");
                foreach (var x in new[] { -1.6f, 1.6f }) Box(prop, "Mark", new Vector3(x, 0.07f, 0f), new Vector3(0.8f, 0.02f, 6f), "White");
                // Fills the 2.4 between the two bars' inner edges at -1.2 and 1.2, meeting them
                // without overlapping faces at the same height.
                Box(prop, "Mark", new Vector3(0f, 0.07f, 0f), new Vector3(2.4f, 0.02f, 0.8f), "White");
                break;
            case "mural":
                Box(prop, "Wall", new Vector3(0f, 1.5f, 0f), new Vector3(7f, 3f, 0.3f), "Concrete", solid: true);
                break;
            case "tyres":
                TyreStack(prop, 5);
                break;
            case "sign":
                Cylinder(prop, "Post", Vector3.Zero, 0.15f, 2.4f, "Steel");
                Box(prop, "Board", new Vector3(0f, 2.8f, 0f), new Vector3(2.4f, 1f, 0.1f), "White");
                break;
        }
    }
}
