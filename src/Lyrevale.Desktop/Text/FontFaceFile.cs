namespace Lyrevale.Desktop.Text;

/// <summary>One face of a font file: collections (.ttc) hold several, chosen by <paramref name="Index"/>.</summary>
internal sealed record FontFaceFile(string Path, int Index, string Family);
