using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Text;

/// <summary>
/// Which faces each font role uses, first choice first: Japanese texts draw with the Japanese face of the CJK
/// collection, Chinese texts with its Simplified Chinese face, English with a Latin face; each chain then falls
/// back to the others so symbols and mixed texts never lose a glyph.
/// </summary>
internal sealed class FontPlan
{
    public const string CjkPackage = "fonts-noto-cjk";
    public const string LatinPackage = "fonts-noto-core";

    private const string Japanese = "Noto Sans CJK JP";
    private const string Chinese = "Noto Sans CJK SC";
    private const string Latin = "Noto Sans";
    private const string Symbols = "DejaVu Sans";

    private readonly Dictionary<(FontFace, bool), IReadOnlyList<FontFaceFile>> _chains = new();

    private FontPlan()
    {
    }

    /// <summary>One line per missing family, naming the package that brings it; empty when all are there.</summary>
    public IReadOnlyList<string> Warnings { get; private set; } = [];

    public IReadOnlyList<FontFaceFile> Chain(FontFace face, bool bold) => _chains[(face, bold)];

    public static FontPlan Build(IFontQuery query)
    {
        var plan = new FontPlan();
        var warnings = new List<string>();
        foreach (var bold in new[] { false, true })
        {
            var ja = query.Find(Japanese, bold) ?? (bold ? query.Find(Japanese, false) : null);
            var zh = query.Find(Chinese, bold) ?? (bold ? query.Find(Chinese, false) : null);
            var latin = query.Find(Latin, bold) ?? (bold ? query.Find(Latin, false) : null);
            var symbols = query.Find(Symbols, bold) ?? query.Find(Symbols, false);
            var any = query.AnySans(bold);

            if (!bold)
            {
                if (ja is null || zh is null)
                {
                    var fallback = symbols ?? latin ?? any;
                    warnings.Add($"The Japanese and Chinese fonts ({Japanese}, {Chinese}) are not installed: install the {CjkPackage} package. Texts use {fallback?.Family ?? "no font"} meanwhile and may miss characters.");
                }

                if (latin is null)
                {
                    warnings.Add($"The Latin font {Latin} is not installed: install the {LatinPackage} package. English texts use another face meanwhile.");
                }

                if (ja is null && zh is null && latin is null && symbols is null && any is null)
                {
                    warnings.Add("No font was found at all: texts are not drawn.");
                }
            }

            plan._chains[(FontFace.Japanese, bold)] = Distinct(ja, zh, latin, symbols, any);
            plan._chains[(FontFace.Chinese, bold)] = Distinct(zh, ja, latin, symbols, any);
            plan._chains[(FontFace.English, bold)] = Distinct(latin, ja, zh, symbols, any);
        }

        plan.Warnings = warnings;
        return plan;
    }

    private static List<FontFaceFile> Distinct(params FontFaceFile?[] faces)
    {
        var list = new List<FontFaceFile>();
        foreach (var f in faces)
        {
            if (f is not null && !list.Exists(x => x.Path == f.Path && x.Index == f.Index))
            {
                list.Add(f);
            }
        }

        return list;
    }
}
