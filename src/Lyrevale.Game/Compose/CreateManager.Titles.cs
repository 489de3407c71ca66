using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Localization;

namespace Lyrevale.Game.Compose;

/// <summary>The two-word title roulette of a finished song.</summary>
public sealed partial class CreateManager
{
    /// <summary>Seconds each word shows while it spins.</summary>
    public const float RouletteStep = 0.05f;

    /// <summary>Seconds after completion before the stop button takes presses.</summary>
    public const float StopButtonLead = 0.5f;

    /// <summary>Seconds between the second stop and the OK button.</summary>
    public const float OkButtonLead = 1f;

    public static readonly IReadOnlyList<string> SONG_TITLE0 = SongTitleWords.SONG_TITLE0;
    public static readonly IReadOnlyList<string> SONG_TITLE0_EN = SongTitleWords.SONG_TITLE0_EN;
    public static readonly IReadOnlyList<string> SONG_TITLE0_ZH = SongTitleWords.SONG_TITLE0_ZH;
    public static readonly IReadOnlyList<string> SONG_TITLE1 = SongTitleWords.SONG_TITLE1;
    public static readonly IReadOnlyList<string> SONG_TITLE1_EN = SongTitleWords.SONG_TITLE1_EN;
    public static readonly IReadOnlyList<string> SONG_TITLE1_ZH = SongTitleWords.SONG_TITLE1_ZH;

    /// <summary>The two word slots of the completion panel.</summary>
    public Text?[] SongTitleText = new Text?[2];

    /// <summary>Whether the first and the second word are decided.</summary>
    public bool[] SongTitleDecisinonFlag = new bool[2];

    /// <summary>The roulette's caption, found by name.</summary>
    public Text? CreateTitleText;

    /// <summary>The OK button (hidden by a horizontal scale of 0) and the share button beside it, found by name.</summary>
    public SceneObject? CreateTitleOKBtn;
    public SceneObject? CreateTitleShareBtn;

    public string GetRandomSongTitle0() => RandomWord(SongTitleWords.FirstWords(Lang));

    public string GetRandomSongTitle1() => RandomWord(SongTitleWords.SecondWords(Lang));

    private string RandomWord(IReadOnlyList<string> pool) =>
        pool.Count == 0 ? string.Empty : pool[Scene.Random.Range(0, pool.Count)];

    /// <summary>The first word spins until stopped, then the second. The word on show when the player presses is the word kept.</summary>
    private IEnumerator<Wait> RouletteSongTitle()
    {
        // The caption said the name was decided at the end of the last roulette.
        if (CreateTitleText is not null)
        {
            CreateTitleText.Value = Tr("NameYourSong");
        }

        Se?.PlayComplete();
        if (Se is { } se)
        {
            se.RouletteSeFlag = true;
        }

        while (!SongTitleDecisinonFlag[0])
        {
            SetSlot(0, GetRandomSongTitle0());
            yield return Wait.Seconds(RouletteStep);
        }

        while (!SongTitleDecisinonFlag[1])
        {
            SetSlot(1, GetRandomSongTitle1());
            yield return Wait.Seconds(RouletteStep);
        }
    }

    private void SetSlot(int i, string word)
    {
        if (SongTitleText[i] is { } slot)
        {
            slot.Value = word;
        }
    }

    /// <summary>The stop button takes presses from now on.</summary>
    public void TrueRouletteDecision()
    {
        if (StopBtnCompone is not null)
        {
            StopBtnCompone.Enabled = true;
        }
    }

    /// <summary>The stop button: decides the first word, then the second (after which the OK button appears).</summary>
    public void PushSongTitleDeceisionBtn()
    {
        Se?.PlayStopSe();
        if (!SongTitleDecisinonFlag[0])
        {
            SongTitleDecisinonFlag[0] = true;
        }
        else if (!SongTitleDecisinonFlag[1])
        {
            SongTitleDecisinonFlag[1] = true;
            StopBtn?.SetActive(false);
            if (CreateTitleText is not null)
            {
                CreateTitleText.Value = Tr("SongName");
            }

            if (Se is { } se)
            {
                se.RouletteSeFlag = false;
            }

            Invoke("ShowCreateTitleOKBtn", OkButtonLead);
        }
    }

    public void ShowCreateTitleOKBtn()
    {
        SetShareImage(true);
        if (CreateTitleOKBtn is not null)
        {
            CreateTitleOKBtn.Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>The OK button: hides itself and the share button and shows the song's data.</summary>
    public void TapCreateTitleOK()
    {
        SetShareImage(false);
        if (CreateTitleOKBtn is not null)
        {
            CreateTitleOKBtn.Transform.LocalScale = new Vector3(0, 1, 1);
        }

        ShowSongData0();
    }

    private void SetShareImage(bool on)
    {
        if (CreateTitleShareBtn?.GetComponent<Image>() is { } image)
        {
            image.Enabled = on;
        }
    }

    /// <summary>The title from the two slots: joined directly in Japanese and Chinese, with one space in English.</summary>
    public string SongTitle()
    {
        var lang = Lang;
        if (!IsKnownLanguage(lang))
        {
            return string.Empty;
        }

        var first = SongTitleText[0]?.Value ?? string.Empty;
        var second = SongTitleText[1]?.Value ?? string.Empty;
        return lang == LangType.en ? first + " " + second : first + second;
    }
}
