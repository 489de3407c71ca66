using FontStashSharp;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Text;

/// <summary>Loads the plan's font files once and builds a font role per face and weight on first use.</summary>
internal sealed class FontLibrary : IDisposable
{
    private readonly FontPlan _plan;
    private readonly GameLog _log;
    private readonly Dictionary<string, MappedFontFile?> _files = new();
    private readonly Dictionary<(FontFace, bool), FontRole> _roles = new();

    /// <summary>Size of each glyph atlas texture.</summary>
    internal const int AtlasWidth = 1024, AtlasHeight = 256;

    public FontLibrary(FontPlan plan, GameLog log)
    {
        _plan = plan;
        _log = log;
        foreach (var warning in plan.Warnings)
        {
            log.Warning(warning);
        }
    }

    /// <summary>Bytes of font files mapped (each file once, whichever roles share it; only the pages read are resident).</summary>
    public long FileBytes => _files.Values.Sum(f => f?.Length ?? 0);

    /// <summary>Finds the system's fonts through fontconfig.</summary>
    public static FontLibrary FromSystem(GameLog log) => new(FontPlan.Build(FontconfigQuery.Shared), log);

    public FontRole Role(FontFace face, bool bold = false)
    {
        if (_roles.TryGetValue((face, bold), out var role))
        {
            return role;
        }

        role = Build(_plan.Chain(face, bold));
        _roles[(face, bold)] = role;
        return role;
    }

    /// <summary>Drops every rasterised glyph (after the window's scale changed, old sizes are not drawn again).</summary>
    public void ResetAtlases()
    {
        foreach (var role in _roles.Values)
        {
            role.System?.Reset();
        }
    }

    private FontRole Build(IReadOnlyList<FontFaceFile> chain)
    {
        var loader = new CollectionFontLoader();
        // Glyph atlases are textures, and a software renderer keeps each in memory whole. The library's 1024 × 1024
        // (4 MiB per role) is mostly empty in a Latin script, so an atlas is a quarter of that high; a full one gets
        // another beside it. The width stays, so glyphs are packed where they always were.
        var system = new FontSystem(new FontSystemSettings { FontLoader = loader, PremultiplyAlpha = true, TextureWidth = AtlasWidth, TextureHeight = AtlasHeight })
        {
            UseKernings = false,
        };
        var next = 0;

        // Adds the chain's next face that can be read and used; false when the chain is done.
        bool LoadNext()
        {
            while (next < chain.Count)
            {
                var face = chain[next++];
                var file = Load(face.Path);
                if (file is null)
                {
                    continue;
                }

                try
                {
                    system.AddFont(loader.Want(file, face.Index));
                    return true;
                }
                catch (ArgumentException e)
                {
                    _log.Warning($"Font {face.Path} (face {face.Index}) cannot be used: {e.Message}");
                }
            }

            return false;
        }

        // Only the role's own face now; the fallbacks when a glyph asks for them.
        if (!LoadNext())
        {
            system.Dispose();
            return new FontRole(null, []);
        }

        return new FontRole(system, loader.Loaded, LoadNext);
    }

    private MappedFontFile? Load(string path)
    {
        if (_files.TryGetValue(path, out var data))
        {
            return data;
        }

        try
        {
            data = MappedFontFile.Open(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Font {path} cannot be read: {e.Message}");
            data = null;
        }

        _files[path] = data;
        return data;
    }

    public void Dispose()
    {
        foreach (var role in _roles.Values)
        {
            role.Dispose();
        }

        _roles.Clear();
        foreach (var file in _files.Values)
        {
            file?.Dispose();
        }

        _files.Clear();
    }
}
