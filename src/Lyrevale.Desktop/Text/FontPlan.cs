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

    /// <summary>Every family a plan asks for (besides plain sans-serif).</summary>
    public static IReadOnlyList<string> Families { get; } = [Japanese, Chinese, Latin, Symbols];

    private FontPlan()
    {
    }

    /// <summary>At most one line, naming what is missing and the packages that bring it; empty when all is there.</summary>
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
                var missing = new List<string>();
                var packages = new List<string>();
                if (ja is null || zh is null)
                {
                    missing.Add(Japanese);
                    missing.Add(Chinese);
                    packages.Add(CjkPackage);
                }

                if (latin is null)
                {
                    missing.Add(Latin);
                    packages.Add(LatinPackage);
                }

                if (ja is null && zh is null && latin is null && symbols is null && any is null)
                {
                    warnings.Add($"No font was found at all: texts are not drawn. Install the {CjkPackage} and {LatinPackage} packages.");
                }
                else if (missing.Count > 0)
                {
                    var fallback = latin ?? symbols ?? any;
                    warnings.Add($"The fonts {And(missing)} are not installed: install the {And(packages)} package{(packages.Count > 1 ? "s" : "")}. Texts use {fallback?.Family ?? ja?.Family ?? zh?.Family} meanwhile and may miss characters.");
                }
            }

            plan._chains[(FontFace.Japanese, bold)] = Distinct(ja, zh, latin, symbols, any);
            plan._chains[(FontFace.Chinese, bold)] = Distinct(zh, ja, latin, symbols, any);
            plan._chains[(FontFace.English, bold)] = Distinct(latin, ja, zh, symbols, any);
        }

        plan.Warnings = warnings;
        return plan;
    }

    private static string And(List<string> items) =>
        items.Count == 1 ? items[0] : string.Join(", ", items.Take(items.Count - 1)) + " and " + items[^1];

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
