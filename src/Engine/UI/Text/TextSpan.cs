using Engine.Maths;

namespace Engine.UI.Text;

/// <summary>A piece of text in one style; a null colour means the label's own.</summary>
public readonly record struct TextSpan(string Text, Color? Color, bool Bold);
