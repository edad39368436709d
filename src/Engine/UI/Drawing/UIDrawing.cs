namespace Engine.UI.Drawing;

/// <summary>Builds the frame's interface drawing, for the backend to render after the 3D cameras.</summary>
public static class UIDrawing
{
    /// <summary>Fills <paramref name="list"/> back to front from the frame's interface tree (collected now unless input already did).</summary>
    public static void Build(DrawList list)
    {
        list.Clear();
        var geometry = list.Geometry;
        var entries = UIWorld.Current.Collect();
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            geometry.Begin(entry.Widget, entry.Root, entry.Alpha, entry.Clip);
            entry.Widget.Fill(geometry);
        }
    }

    public static DrawList Build()
    {
        var list = new DrawList();
        Build(list);
        return list;
    }
}
