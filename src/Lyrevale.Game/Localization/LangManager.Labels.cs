using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Localization;

/// <summary>
/// The localization pass over the scene's fixed labels, fonts and lettered pictures. The scene is authored in
/// Japanese, so in Japanese nothing is swapped.
/// </summary>
public sealed partial class LangManager
{
    /// <summary>Every localized label of the scene. The set-up adds every one found in the scene, so none is forgotten.</summary>
    public readonly List<LocalizeText> LocalizeTextList = new();

    /// <summary>Every interface label whose font follows the language; the set-up adds every label of the scene.</summary>
    public readonly List<Text> TextList = new();

    /// <summary>The avatar's speech-bubble text in the room.</summary>
    public TextMesh? FukidashiTextMesh;

    /// <summary>Every other world text of the scene; the set-up adds them all.</summary>
    public readonly List<TextMesh> TextMeshList = new();

    /// <summary>Pictures with lettering, and their English and Chinese replacements (same order and length).</summary>
    public readonly List<Image> localizeImage = new();
    public readonly List<string?> localizeSpriteEn = new();
    public readonly List<string?> localizeSpriteZh = new();

    public FontFace jaFont = FontFace.Japanese;
    public FontFace enFont = FontFace.English;
    public FontFace zhFont = FontFace.Chinese;

    partial void LocalizeAtSetUp()
    {
        GatherSceneLabels();
        LocalizeLabels();
        setFont();
    }

    /// <summary>Decides the language and fills the localized labels and pictures (the set-up does this once).</summary>
    public void LocalizeAllUGUI()
    {
        DecideLanguage();
        LocalizeLabels();
    }

    /// <summary>Gives the registered labels and world texts the font of the current language; nothing in Japanese.</summary>
    public void setFont()
    {
        if (IsJa)
        {
            return;
        }

        var font = IsZh ? zhFont : enFont;
        foreach (var label in TextList)
        {
            label.Font = font;
            label.LineSpacing = 1f;
            var outline = label.Owner.GetComponent<CircleOutline>();
            if (outline is not null)
            {
                outline.Distance = 3f;
                outline.Copies = 15;
            }
        }

        if (FukidashiTextMesh is not null)
        {
            FukidashiTextMesh.Font = font;
        }

        foreach (var mesh in TextMeshList)
        {
            mesh.Font = font;
        }
    }

    /// <summary>The font of the current language, for labels made after the set-up.</summary>
    public FontFace GetFont() => crntLangType switch
    {
        LangType.en => enFont,
        LangType.zh => zhFont,
        _ => jaFont,
    };

    private void LocalizeLabels()
    {
        foreach (var label in LocalizeTextList)
        {
            if (label is null || label.Owner.IsDestroyed || !label.HasLangID)
            {
                continue;
            }

            label.SetLocalizeText(GetMultiLang(label.langID), 0);
        }

        if (IsJa)
        {
            return;
        }

        var replacements = IsZh ? localizeSpriteZh : localizeSpriteEn;
        for (var i = 0; i < localizeImage.Count && i < replacements.Count; i++)
        {
            localizeImage[i].Sprite = replacements[i];
        }
    }

    /// <summary>The scene is authored in code, so its labels are collected from the tree rather than kept by hand.</summary>
    private void GatherSceneLabels()
    {
        AddMissing(LocalizeTextList, Scene.FindAll<LocalizeText>());
        AddMissing(TextList, Scene.FindAll<Text>());
        AddMissing(TextMeshList, Scene.FindAll<TextMesh>().Where(m => m != FukidashiTextMesh));
    }

    private static void AddMissing<T>(List<T> list, IEnumerable<T> found)
        where T : class
    {
        var known = new HashSet<T>(list, ReferenceEqualityComparer.Instance);
        foreach (var item in found)
        {
            if (known.Add(item))
            {
                list.Add(item);
            }
        }
    }
}
