using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Hosting;

namespace Lyrevale.Game.Localization;

/// <summary>
/// Decides the language of the run once at set-up and looks up every keyed text in it. The same set-up gives the
/// scene's fixed labels (each marked by a <see cref="LocalizeText"/>) their texts, every label its font, and the
/// lettered pictures their replacements; the scene is authored in Japanese, so in Japanese nothing is swapped.
/// The one fallback for code that asks before there is a language manager is here too: Japanese, and the key itself.
/// </summary>
public sealed class LangManager : Behaviour
{
    /// <summary>When on, the system language is ignored and <see cref="crntLangType"/> keeps its set value.</summary>
    public bool overrideLangForTest;

    public LangType crntLangType = LangType.ja;

    /// <summary>The string table, built at construction and never changed.</summary>
    public readonly List<MultiLang> LangList = StringTable.CreateList();

    public static LangManager? instance => InstanceSlot<LangManager>.Value;

    /// <summary>The run's language: the language manager's, or Japanese (the authored language) before there is one.</summary>
    public static LangType Current => instance?.crntLangType ?? LangType.ja;

    /// <summary>The text of <paramref name="langID"/> in the run's language; the key itself without a language manager.</summary>
    public static string Text(string langID) => instance?.GetMultiLang(langID) ?? langID;

    public override int UpdateOrder => FrameOrder.Language;

    public bool IsJa => crntLangType == LangType.ja;

    public bool IsZh => crntLangType == LangType.zh;

    protected override void Awake()
    {
        if (!ClaimInstance<LangManager>())
        {
            return;
        }

        var options = Scene.Services.TryGet<GameLaunchOptions>();
        if (options?.LanguageOverride is { } forced)
        {
            overrideLangForTest = true;
            crntLangType = forced;
        }

        DecideLanguage();
        LocalizeAtSetUp();
    }

    private void DecideLanguage()
    {
        if (overrideLangForTest)
        {
            Scene.Log.Error(string.Format(
                CultureInfo.InvariantCulture,
                "[言語テスト中][{0}]言語の上書き設定が有効です。テスト終了後は必ずOFFにしてください。",
                crntLangType.ToString()));
            return;
        }

        // A registered service that reports no language means none, not "ask the process".
        var system = Scene.Services.TryGet<ISystemLanguage>();
        var culture = system is null ? CultureInfo.CurrentUICulture : system.UiCulture;
        crntLangType = LanguageChoice.LanguageFromCulture(culture);
    }

    /// <summary>The text of <paramref name="langID"/> in the current language; the key itself when it is not in the table.</summary>
    public string GetMultiLang(string langID) => StringTable.Lookup(LangList, langID, crntLangType);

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

    /// <summary>Applies the language to the scene's fixed labels, their fonts and the lettered pictures, once at set-up.</summary>
    private void LocalizeAtSetUp()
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
