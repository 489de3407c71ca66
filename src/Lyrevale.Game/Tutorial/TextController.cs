using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Sound;

namespace Lyrevale.Game.Tutorial;

/// <summary>
/// The tutorial bubble's typewriter: reveals a line character by character while the avatar talks. A tap
/// completes the line being revealed, or starts the next one; once the batch's last line is complete the
/// tutorial may advance (<see cref="TutorialManager.NextOKFlag"/>).
/// </summary>
public sealed class TextController : Behaviour
{
    /// <summary>The lines held until the tutorial hands over its own.</summary>
    public static readonly IReadOnlyList<string> BuiltInSentences =
    [
        "よし、準備完了！",
        "今日から、ミュージシャンをめざす\n生活がスタートだ！",
        "さっそく、作曲をはじめよう！",
    ];

    private string[] _sentences = [.. BuiltInSentences];

    /// <summary>The label that shows the line.</summary>
    public Text? uiText;

    /// <summary>Seconds per character.</summary>
    public float intervalForCharDisplay = 0.05f;

    /// <summary>Index of the next line to start; the tutorial sets it to 0 with each new batch.</summary>
    public int currentSentenceNum;

    /// <summary>The line being shown.</summary>
    public string currentSentence = string.Empty;

    /// <summary>Seconds to reveal the whole current line.</summary>
    public float timeUntilDisplay;

    /// <summary>Game time in seconds when the current line started.</summary>
    public double timeBeganDisplay = 1;

    /// <summary>Characters last written to <see cref="uiText"/>.</summary>
    public int lastUpdateCharCount = -1;

    /// <summary>A tap arrived since the last frame.</summary>
    public bool IsTextPush;

    public static TextController? instance => InstanceSlot<TextController>.Value;

    /// <summary>
    /// The current batch of lines. Shared by name as the tutorial expects, but held by the scene's own copy, so
    /// a new run starts from the built-in batch rather than the last run's lines.
    /// </summary>
    public static string[] sentences
    {
        get => instance?._sentences ?? [.. BuiltInSentences];
        set
        {
            if (instance is { } t)
            {
                t._sentences = value;
            }
        }
    }

    public override int UpdateOrder => FrameOrder.Typewriter;

    private static TutorialManager? Tutorial => TutorialManager.instance;

    protected override void Awake() => ClaimInstance<TextController>();

    protected override void Start() => SetNextSentence();

    protected override void Update()
    {
        TextUpdate(IsTextPush);
        IsTextPush = false;
    }

    /// <summary>The tap on the tutorial overlay, and each tutorial step that hands over a batch.</summary>
    public void PushText()
    {
        Scene.Log.Debug("PushText");
        IsTextPush = true;
        Tutorial?.TutoGoNext();
    }

    /// <summary>Starts the line at <see cref="currentSentenceNum"/>.</summary>
    public void SetNextSentence()
    {
        if (currentSentenceNum < 0 || currentSentenceNum >= _sentences.Length)
        {
            return;
        }

        currentSentence = _sentences[currentSentenceNum];
        timeUntilDisplay = intervalForCharDisplay * currentSentence.Length;
        timeBeganDisplay = Scene.Clock.Time;
        lastUpdateCharCount = 0;
        currentSentenceNum++;

        // The new line starts with none of its characters: the previous line goes at once rather than lingering
        // until the first character is due.
        if (uiText is not null)
        {
            uiText.Value = string.Empty;
        }
    }

    public bool IsDisplayComplete() => Scene.Clock.Time > timeBeganDisplay + timeUntilDisplay;

    /// <summary>One frame of the typewriter; <paramref name="tapped"/>: a tap arrived.</summary>
    public void TextUpdate(bool tapped)
    {
        var t = Scene.Clock.Time;
        if (t > timeBeganDisplay + timeUntilDisplay)
        {
            if (currentSentenceNum < _sentences.Length && tapped)
            {
                SetNextSentence();
                SeManager.instance?.PlayBtnSe();
            }
            else if (currentSentenceNum >= _sentences.Length && Tutorial is { } tutorial)
            {
                tutorial.NextOKFlag = true;
            }
        }
        else if (tapped)
        {
            timeUntilDisplay = 0;
            Tutorial?.StopTalking();
        }

        var fraction = (t - timeBeganDisplay) / timeUntilDisplay;
        fraction = double.IsNaN(fraction) ? 0 : Math.Clamp(fraction, 0, 1);
        var shown = (int)(fraction * currentSentence.Length);
        if (shown != lastUpdateCharCount)
        {
            if (uiText is not null)
            {
                uiText.Value = currentSentence[..shown];
            }

            lastUpdateCharCount = shown;
            Tutorial?.StartTalking();
            return;
        }

        if (t > timeBeganDisplay + timeUntilDisplay)
        {
            Tutorial?.StopTalking();
        }
    }
}
