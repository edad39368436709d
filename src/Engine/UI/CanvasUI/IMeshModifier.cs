namespace Engine.UI.CanvasUI;

/// <summary>
/// A component that reworks a text's mesh before it is drawn: a triangle list with six vertices
/// per character (bottom left, top left, top right, top right, bottom right, bottom left).
/// It may recolour vertices and append moved copies (outlines, shadows); each group of six is
/// drawn as its character, placed where the group's centre moved and in its average colour.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(List<UIVertex> vertices);
}
