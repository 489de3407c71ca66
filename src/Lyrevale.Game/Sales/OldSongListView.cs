using System.Globalization;
using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Sales;

/// <summary>
/// The song history list, newest song first. A player may have released thousands of songs, so the list
/// draws only the rows in view: a small pool of copies of the sales card template is laid over the visible
/// part of a content as tall as all rows, and each copy is filled again as the list scrolls. Songs of earlier
/// runs are read from their stored records when their row comes into view; songs released in this run are
/// kept here and show "Aggregating" until their sales run has ended.
/// </summary>
public sealed class OldSongListView : Behaviour
{
    public const string HiddenRowName = "OldSongRow";

    /// <summary>The round button of a row that plays its song's tune.</summary>
    public const string PlayButtonName = "PlayTuneBtn";

    public ScrollRect? Scroll;

    /// <summary>The sales card template the rows are copied from.</summary>
    public SceneObject? RowTemplate;

    // Layout in design pixels; the scene sets them.
    public float RowHeight = 160f;
    public float RowSpacing = 10f;
    public float PaddingTop = 10f;
    public float PaddingBottom = 10f;

    private readonly List<AddedSong> _added = new();
    private readonly List<Row> _pool = new();
    private int _storedCount;
    private bool _isSalesNum = true;
    private bool _dirty = true;

    /// <summary>Rows in the list: the stored songs plus those released in this run.</summary>
    public int RowCount => (int)Math.Min((long)_storedCount + _added.Count, int.MaxValue);

    /// <summary>Row objects built so far; bounded by the height of the view, not by the number of songs.</summary>
    public int BuiltRowCount => _pool.Count;

    public bool IsSalesNum => _isSalesNum;

    public override int UpdateOrder => FrameOrder.Controllers;

    private float Stride => RowHeight + RowSpacing;

    /// <summary>Lists songs 1 to <paramref name="storedCount"/> from their stored records and forgets songs added before.</summary>
    public void ResetFromStore(int storedCount)
    {
        _storedCount = Math.Max(0, storedCount);
        _added.Clear();
        _dirty = true;
    }

    /// <summary>Adds a song's row at the top; it shows "Aggregating" until <see cref="SetFigures"/>.</summary>
    public void AddSong(int songID, string songTitle, string songDataStr)
    {
        _added.Add(new AddedSong(songID, songTitle ?? string.Empty, songDataStr ?? string.Empty));
        _dirty = true;
    }

    /// <summary>Gives the newest row of that song number its final figures.</summary>
    public void SetFigures(int songID, float allEarning, float money)
    {
        for (var i = _added.Count - 1; i >= 0; i--)
        {
            if (_added[i].SongId == songID)
            {
                _added[i].HasFigures = true;
                _added[i].AllEarning = allEarning;
                _added[i].Money = money;
                _dirty = true;
                return;
            }
        }

        // Rows of earlier runs read their record, which already holds the final figures.
    }

    /// <summary>Copies and topics (true) or money (false) on every row.</summary>
    public void SetView(bool isSalesNum)
    {
        _isSalesNum = isSalesNum;
        _dirty = true;
        Refresh();
    }

    protected override void Update() => Refresh();

    /// <summary>Fills the rows in view; does nothing while the list is hidden or when nothing changed.</summary>
    public void Refresh()
    {
        if (!Owner.ActiveInHierarchy || RowTemplate is null || Scroll?.Content?.Rect is not { } content || Scroll.Viewport?.Rect is not { } viewport)
        {
            return;
        }

        var count = RowCount;
        if (_dirty)
        {
            content.SizeDelta = new Vector2(content.SizeDelta.X, ContentHeight(count));
            var range = Scroll.ScrollRange;
            if (content.AnchoredPosition.Y > range)
            {
                content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, range);
            }
        }

        EnsurePool(content.Owner, viewport.Size.Y);
        var offset = Math.Max(0f, content.AnchoredPosition.Y);
        var first = (int)Math.Clamp(Math.Floor((offset - PaddingTop) / Stride), 0, Math.Max(0, count - 1));
        for (var k = 0; k < _pool.Count; k++)
        {
            var position = first + k;
            var row = _pool[position % _pool.Count];
            if (position >= count)
            {
                Hide(row);
            }
            else if (row.Position != position || _dirty)
            {
                Bind(row, position);
            }
        }

        _dirty = false;
    }

    private float ContentHeight(int count) =>
        count == 0 ? 0f : (float)(PaddingTop + PaddingBottom + ((double)count * Stride) - RowSpacing);

    private void EnsurePool(SceneObject content, float viewportHeight)
    {
        var needed = (int)Math.Ceiling(viewportHeight / Stride) + 1;
        if (_pool.Count >= needed)
        {
            return;
        }

        while (_pool.Count < needed)
        {
            _pool.Add(CreateRow(content));
        }

        // The ring of rows changed size: every row is placed again.
        foreach (var row in _pool)
        {
            row.Position = -1;
        }
    }

    private Row CreateRow(SceneObject content)
    {
        var obj = Scene.Instantiate(RowTemplate!, content);
        obj.Name = HiddenRowName;
        var rect = obj.Rect!;
        // A row is as wide as the list (a little narrower than a live card); its parts hold to its edges.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0, RowHeight);

        // The parts of a live card that a history row does not use.
        obj.FindDeep("ClearPanel")?.SetActive(false);
        obj.FindDeep("SecText")?.SetActive(false);
        obj.FindDeep("ExtendBtn")?.SetActive(false);
        var share = obj.FindDeep("ShareBtn");
        if (share?.Rect is { } shareRect && obj.FindDeep("ShareBtnOldPos")?.Rect is { } oldPos)
        {
            shareRect.AnchorMin = oldPos.AnchorMin;
            shareRect.AnchorMax = oldPos.AnchorMax;
            shareRect.Pivot = oldPos.Pivot;
            shareRect.AnchoredPosition = oldPos.AnchoredPosition;
            shareRect.SizeDelta = oldPos.SizeDelta;
        }

        obj.SetActive(false);
        var row = new Row(
            obj,
            obj.FindDeep("SongTitleText")?.GetComponent<Text>(),
            obj.FindDeep("SongDataText"),
            obj.FindDeep("SongEarningText"),
            obj.FindDeep("SongMoneyText"));

        // The row is reused for other songs as the list scrolls: the button shares the one bound now.
        share?.GetComponent<Button>()?.AddListener(() => Device.SocialManager.instance?.OnShareClick(row.SongId - 1));
        if (obj.FindDeep(PlayButtonName) is { } play)
        {
            play.SetActive(true);
            play.GetComponent<Button>()?.AddListener(() => PlayTune(row));
        }

        return row;
    }

    private void Hide(Row row)
    {
        if (row.Position == -2)
        {
            return;
        }

        row.Position = -2;
        row.Obj.Name = HiddenRowName;
        row.Obj.SetActive(false);
    }

    private void Bind(Row row, int position)
    {
        var song = SongAt(position);
        var isJa = LangManager.Current == LangType.ja;
        var number = song.SongId.ToString(CultureInfo.InvariantCulture);
        row.Position = position;
        row.SongId = song.SongId;
        row.Obj.Name = number;
        row.Obj.Rect!.AnchoredPosition = new Vector2(0f, -(float)(PaddingTop + ((double)position * Stride)));
        if (row.Title is not null)
        {
            row.Title.Value = "#" + number + " " + song.Title;
        }

        if (row.Data?.GetComponent<Text>() is { } dataText)
        {
            dataText.Value = song.DataStr;
        }

        row.Data?.GetComponent<GradeMark>()?.Show(SongDataReader.ReadGrade(song.DataStr));
        row.Song = song;

        var aggregating = Lookup("Aggregating");
        if (row.Earning?.GetComponent<Text>() is { } earningText)
        {
            earningText.Value = song.HasFigures
                ? string.Format(CultureInfo.CurrentCulture, Lookup("SalesXNum"), Full(song.AllEarning))
                : aggregating;
        }

        if (row.Money?.GetComponent<CostTextCtrl>() is { } money)
        {
            if (song.HasFigures)
            {
                var amount = Full(song.Money) + Lookup("MoneyUnit");
                money.setText(isJa ? Lookup("Sales") + ":" + amount : amount, !isJa, false);
            }
            else
            {
                money.setText(aggregating, false, false);
            }
        }

        row.Data?.SetActive(_isSalesNum);
        row.Earning?.SetActive(_isSalesNum);
        row.Money?.SetActive(!_isSalesNum);
        row.Obj.SetActive(true);
    }

    /// <summary>Plays the tune of the song a row shows; a line whose topics cannot be read plays its grade and title alone.</summary>
    private static void PlayTune(Row row)
    {
        if (row.Song is not { } song)
        {
            return;
        }

        SongDataReader.TryReadTopics(song.DataStr, out var first, out var second);
        Sound.SeManager.instance?.PlaySongMelody(first, second, Math.Max(0, SongDataReader.ReadGrade(song.DataStr)), song.Title);
    }

    /// <summary>The song shown at a list position (0 = top): this run's songs newest first, then the stored ones.</summary>
    private AddedSong SongAt(int position)
    {
        if (position < _added.Count)
        {
            return _added[_added.Count - 1 - position];
        }

        var songId = _storedCount - (position - _added.Count);
        var index = songId - 1;
        var prefs = Scene.Prefs;
        return new AddedSong(songId, prefs.GetString(SaveKeys.OldSongTitle(index), string.Empty), prefs.GetString(SaveKeys.OldSongDataStr(index), string.Empty))
        {
            HasFigures = true,
            AllEarning = prefs.GetFloat(SaveKeys.OldSongAllEarning(index), 0f),
            Money = prefs.GetFloat(SaveKeys.OldSongMoney(index), 0f),
        };
    }

    private static string Lookup(string key) => LangManager.Text(key);

    private static string Full(float num) => GameDataManager.instance?.getNumStrFull(num) ?? string.Empty;

    private sealed class AddedSong(int songId, string title, string dataStr)
    {
        public int SongId { get; } = songId;

        public string Title { get; } = title;

        public string DataStr { get; } = dataStr;

        public bool HasFigures { get; set; }

        public float AllEarning { get; set; }

        public float Money { get; set; }
    }

    /// <summary>One pooled row; <see cref="Position"/> is the list position it shows (-1 none yet, -2 hidden).</summary>
    private sealed class Row(SceneObject obj, Text? title, SceneObject? data, SceneObject? earning, SceneObject? money)
    {
        public SceneObject Obj { get; } = obj;

        public Text? Title { get; } = title;

        public SceneObject? Data { get; } = data;

        public SceneObject? Earning { get; } = earning;

        public SceneObject? Money { get; } = money;

        /// <summary>The song bound last, for the row's buttons.</summary>
        public AddedSong? Song { get; set; }

        public int Position { get; set; } = -1;

        /// <summary>The song number of the song shown (0 while none is).</summary>
        public int SongId { get; set; }
    }
}
