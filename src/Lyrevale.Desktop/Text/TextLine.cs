namespace Lyrevale.Desktop.Text;

/// <summary>One laid-out line: a range of the text and its width in pixels (trailing spaces not counted).</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
