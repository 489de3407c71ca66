using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Services;
using Lyrevale.Game.Hosting;

namespace Lyrevale.Game.Localization;

/// <summary>Decides the language of the run once at set-up and looks up every keyed text in it.</summary>
public sealed partial class LangManager : Behaviour
{
    /// <summary>When on, the system language is ignored and <see cref="crntLangType"/> keeps its set value.</summary>
    public bool overrideLangForTest;

    public LangType crntLangType = LangType.ja;

    /// <summary>The string table, built at construction and never changed.</summary>
    public readonly List<MultiLang> LangList = StringTable.CreateList();

    public static LangManager? instance => InstanceSlot<LangManager>.Value;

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

    /// <summary>Applies the language to labels, fonts and pictures; filled in by the localization of labels.</summary>
    partial void LocalizeAtSetUp();
}
