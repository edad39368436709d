namespace Engine.UI.Drawing;

/// <summary>Builds the frame's interface drawing, for the backend to render after the 3D cameras.</summary>
public static class UIDrawing
{
    /// <summary>Lays out every active interface tree and fills <paramref name="list"/> back to front.</summary>
    public static void Build(DrawList list)
    {
        list.Clear();
        var geometry = new WidgetGeometry(list);
        foreach (var entry in UITree.Collect())
        {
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
