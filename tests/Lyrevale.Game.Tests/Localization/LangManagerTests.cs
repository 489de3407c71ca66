/*
 * Starts the main scene under a chosen system culture and checks which language the run takes and
 * what that does to labels, sizes, fonts and outlines. Each test builds its own MainSceneRun,
 * whose constructor has already started the scene when it returns, so the assertions read the
 * result of set-up without running a frame. Labels that the scene lacks are added through the
 * author callback, which runs before the start. LangManager.instance and GameDataManager.instance
 * are read while the run is still alive, because it disposes the scene at the end of the test.
 */
using System.Globalization;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Tests.Localization;

public sealed class LangManagerTests
{
    /// <summary>
    /// The placeholder takes the name of the forced language, so forcing LangType.zh must log this
    /// line with "zh" in the second brackets.
    /// </summary>
    private const string OverrideLine = "[言語テスト中][{0}]言語の上書き設定が有効です。テスト終了後は必ずOFFにしてください。";

    [Theory]
    [InlineData("zh-TW", LangType.zh)]
    [InlineData("zh-CN", LangType.zh)]
    [InlineData("ja-JP", LangType.ja)]
    [InlineData("ko-KR", LangType.en)]
    [InlineData("fr-FR", LangType.en)]
    [InlineData(null, LangType.en)]
    public void The_run_takes_its_language_from_the_system(string? culture, LangType expected)
    {
        // The process's own language must not leak in where the system reports none.
        var processUi = CultureInfo.CurrentUICulture;
        // Japanese is set here so that the null row can tell the two sources apart: falling back
        // to the process would give ja, while the row expects en.
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("ja-JP");
        using var run = new MainSceneRun(culture);
        // Put back before the assertions, so a failed one cannot leave Japanese behind for later
        // code on this thread.
        CultureInfo.CurrentUICulture = processUi;

        Assert.Equal(expected, LangManager.instance!.crntLangType);
        Assert.Equal(expected, GameDataManager.instance!.CrntLangType);
        Assert.Equal(expected == LangType.ja, run.Scene.Find("MoneyForJa")!.ActiveSelf);
        // The override notice is logged at error level, so a run without a forced language must
        // show no error entry.
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_forced_language_wins_over_the_system_and_says_so_at_error_level()
    {
        // System and forced language differ on purpose: if the override were ignored, the run
        // would be Japanese.
        using var run = new MainSceneRun("ja-JP", forced: LangType.zh);

        Assert.Equal(LangType.zh, LangManager.instance!.crntLangType);
        Assert.Equal("钻石", GameDataManager.instance!.GetMultiLang("Diamond"));
        // Assert.Single fails unless there is exactly one error entry, then returns it for the
        // comparison of level and text.
        Assert.Equal(new LogEntry(LogLevel.Error, string.Format(OverrideLine, "zh")), Assert.Single(run.Log.Entries, e => e.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData("ja-JP", "設定", "閉じる", "サウンド")]
    [InlineData("en-US", "Settings", "Close", "Sound")]
    [InlineData("zh-CN", "设定", "闭上", "Sound")]
    public void Localized_labels_are_filled_from_the_table_at_set_up(string culture, string settings, string close, string sound)
    {
        using var run = new MainSceneRun(culture);
        string Text(string path) => run.Scene.Find(path)!.GetComponent<Text>()!.Value;

        Assert.Equal(settings, Text("SettingsBtn/Label"));
        Assert.Equal(close, Text("SimpleKakuninPanel/Window/OKBtn/Label"));
        Assert.Equal(sound, Text("SFXRow/SFXRowLabel"));
    }

    /// <summary>
    /// The label is authored at size 30. Japanese keeps that, while English takes 22 and Chinese 26
    /// from the fields set below.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", "部屋", 30f)]
    [InlineData("en-US", "Room", 22f)]
    [InlineData("zh-CN", "房间", 26f)]
    public void A_label_keeps_its_text_without_a_key_shows_a_missing_key_and_takes_its_language_size(string culture, string room, float size)
    {
        LocalizeText? sized = null, unkeyed = null, missing = null;
        using var run = new MainSceneRun(culture, author: scene =>
        {
            // The callback runs inside the constructor of the run, so these locals are filled by
            // the time the assertions use them.
            var layer = scene.Find("PopupLayer")!;
            sized = Authored(layer, "Sized", "部屋", "Room");
            sized.overrideFontSize = true;
            sized.enFontSize = 22;
            sized.zhFontSize = 26;
            unkeyed = Authored(layer, "Unkeyed", "そのまま", string.Empty);
            // Lookup is case-sensitive: "Room" has a row but "room" has none, so the key itself
            // replaces the authored "x".
            missing = Authored(layer, "Missing", "x", "room");
        });

        Assert.Equal((room, size), (sized!.text!.Value, sized.text.FontSize));
        Assert.Equal(("そのまま", 30f), (unkeyed!.text!.Value, unkeyed.text.FontSize));
        Assert.Equal("room", missing!.text!.Value);
    }

    /// <summary>
    /// The Japanese row expects the authored spacing 1.2 and distance 2 unchanged; the other two
    /// expect 1 and 3, with 15 outline copies instead of 8.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", FontFace.Japanese, 1.2f, 2f, 8)]
    [InlineData("en-US", FontFace.English, 1f, 3f, 15)]
    [InlineData("zh-TW", FontFace.Chinese, 1f, 3f, 15)]
    public void The_font_pass_swaps_fonts_spacing_and_outlines_outside_Japanese(string culture, FontFace font, float spacing, float distance, int copies)
    {
        Text? outlined = null;
        TextMesh? bubble = null;
        using var run = new MainSceneRun(culture, author: scene =>
        {
            outlined = Authored(scene.Find("PopupLayer")!, "Outlined", "売上", "Sales").text!;
            outlined.LineSpacing = 1.2f;
            outlined.Owner.AddComponent<CircleOutline>().Distance = 2f;
            // A TextMesh stands in the room and is no interface Text, so the font pass has to
            // reach both kinds of component.
            bubble = scene.CreateObject("FukidashiText", scene.Find("Room")).AddComponent<TextMesh>();
        });

        Assert.Equal((font, spacing), (outlined!.Font, outlined.LineSpacing));
        var outline = outlined.Owner.GetComponent<CircleOutline>()!;
        Assert.Equal((distance, copies), (outline.Distance, outline.Copies));
        Assert.Equal(font, bubble!.Font);
        // This label is built by the scene and not by the test, which shows that the pass is not
        // limited to authored objects.
        Assert.Equal(font, run.Scene.Find("DiamondText")!.GetComponent<Text>()!.Font);
        Assert.Equal(font, LangManager.instance!.GetFont());
    }

    /// <summary>
    /// Makes a label of size 30 with the authored text, ties it to the key and returns the
    /// LocalizeText on the same object, so a test can still change its fields before the scene
    /// starts.
    /// </summary>
    private static LocalizeText Authored(Engine.Core.SceneObject parent, string name, string authored, string key)
    {
        var text = UiKit.Localize(UiKit.Label(parent, name, authored, 30, Color.Black), key);
        return text.Owner.GetComponent<LocalizeText>()!;
    }
}
