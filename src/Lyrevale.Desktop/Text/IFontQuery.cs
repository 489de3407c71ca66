namespace Lyrevale.Desktop.Text;

/// <summary>Finds an installed face by family and style (fontconfig on Linux; a fake in tests).</summary>
internal interface IFontQuery
{
    /// <summary>The installed face of exactly this family, or null when it is not installed.</summary>
    FontFaceFile? Find(string family, bool bold);

    /// <summary>Whatever the system would use for plain sans-serif text, or null when it has no fonts at all.</summary>
    FontFaceFile? AnySans(bool bold);
}
