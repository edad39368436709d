using Engine.Maths;

public sealed partial class CityGenerator
{
    /// <summary>The group the anchors' objects are under, each named after its anchor.</summary>
    public const string AnchorsName = "Anchors";

    /// <summary>The group the perches' objects are under, at the eye and turned to the default look.</summary>
    public const string PerchesName = "Perches";

    private void BuildMarkers()
    {
        var anchors = Child(_root, AnchorsName, default).Transform;
        foreach (var anchor in _layout.Anchors)
            Child(anchors, anchor.Name, anchor.At).Transform.Rotation = Rotation.Euler(0f, anchor.Yaw, 0f);
        var perches = Child(_root, PerchesName, default).Transform;
        foreach (var perch in _layout.Perches)
            Child(perches, perch.Name, perch.Eye).Transform.Rotation = Rotation.Euler(perch.Pitch, perch.Yaw, 0f);
    }
}
