namespace Engine.UI.Text;

/// <summary>One laid-out line: its spans in order and its width.</summary>
public sealed record TextLine(IReadOnlyList<TextSpan> Spans, float Width);
