/*
 * Offers saved backups for restoring, by two routes that meet in RestoreChosen. At start, a
 * reported damaged save opens the damage dialog with a usable backup; otherwise the player opens
 * the list, picks a row and confirms. Both routes park the picked values in _chosen, which the
 * dialog's answer either restores or drops. A successful restore reloads the main scene, because
 * the running managers still hold the old save.
 */
using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>
/// The restore screen and the offer of a backup when the save was found damaged. Each backup is read from the backup
/// itself; restoring asks first, backs the current save up, swaps the chosen one in and builds the main scene anew.
/// </summary>
public sealed class BackupPanelCtrl : Behaviour
{
    public SceneObject? Panel;
    public Text? TitleText;
    public Text? HintText;
    public readonly List<Row> Rows = [];

    public SceneObject? ConfirmPanel;
    public Text? ConfirmText;
    public Text? YesLabel;
    public Text? NoLabel;

    public SceneObject? DamagePanel;
    public Text? DamageTitle;
    public Text? DamageText;
    public Text? ContinueLabel;
    public Text? FreshLabel;

    /// <summary>
    /// Runs parallel to Rows by index: the checked values behind each row, or null where the row is
    /// hidden or its backup is unusable. Choose relies on it instead of reading the backup again.
    /// </summary>
    private readonly List<IReadOnlyDictionary<string, object>?> _shown = [];
    /// <summary>
    /// The values awaiting the player's answer, shared by the confirm and damage dialogs; null
    /// means there is nothing to restore.
    /// </summary>
    private IReadOnlyDictionary<string, object>? _chosen;

    /// <summary>
    /// Looked up on each use, so texts follow the language current when a panel is opened.
    /// </summary>
    private static LangType Lang => LangManager.Current;

    private ISaveBackups? Backups => Scene.Services.TryGet<ISaveBackups>();

    /// <summary>True once a restore has asked for the new scene (the old one ends with this frame).</summary>
    public bool Restoring { get; private set; }

    protected override void Start()
    {
        // Null both when no backup service is registered and when no damage was reported; either
        // way nothing is offered.
        if (Backups?.TakeDamage() is not { } damage)
        {
            return;
        }

        Scene.Log.Warning($"The save was found damaged at start ({LogText.Clip(damage.Cause)}); looking for a backup to offer.");
        // Offers the first backup, in the service's order, that passes Good: if the first is
        // unreadable and the second is fine, the second is offered. If none passes, no dialog
        // opens and only the log tells of it.
        foreach (var backup in Backups.List())
        {
            var values = Good(backup);
            if (values is null)
            {
                continue;
            }

            _chosen = values;
            Set(DamageTitle, BackupTexts.DamagedTitle);
            if (DamageText is not null)
            {
                DamageText.Value = string.Format(CultureInfo.InvariantCulture, BackupTexts.Damaged.getString(Lang), BackupTexts.When(backup.Made, Lang));
            }

            Set(ContinueLabel, BackupTexts.FromBackup);
            Set(FreshLabel, BackupTexts.Fresh);
            PanelAnim.Open(DamagePanel);
            return;
        }
    }

    public void Open()
    {
        Set(TitleText, BackupTexts.Title);
        // A missing backup service counts as an empty list, which hides the rows and shows the
        // "none" hint.
        var backups = Backups?.List() ?? [];
        Set(HintText, backups.Count == 0 ? BackupTexts.None : BackupTexts.Hint);
        _shown.Clear();
        // Adds one entry to _shown per row, hidden ones included, to keep the indexes aligned.
        // With 5 rows and 2 backups, rows 2 to 4 are hidden and get null; backups beyond the last
        // row are not shown.
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            if (i >= backups.Count)
            {
                row.Button.Owner.SetActive(false);
                _shown.Add(null);
                continue;
            }

            var backup = backups[i];
            var values = Good(backup);
            _shown.Add(values);
            row.Button.Owner.SetActive(true);
            // An unusable backup stays visible with its date and reason, but can't be pressed.
            row.Button.Interactable = values is not null;
            row.When.Value = BackupTexts.When(backup.Made, Lang) + "  " + BackupTexts.Reason(backup.Reason).getString(Lang);
            row.Summary.Value = values is null ? BackupTexts.Unreadable.getString(Lang) : Summary(values);
        }

        Panel?.SetAsLastSibling();
        PanelAnim.Open(Panel);
    }

    public void Close() => PanelAnim.Close(Panel);

    /// <summary>A backup's row: asks before anything changes.</summary>
    public void Choose(int index)
    {
        // Ignores an index outside the list as well as a row without usable values, so the confirm
        // dialog opens only with something to restore.
        if (index < 0 || index >= _shown.Count || _shown[index] is not { } values)
        {
            return;
        }

        _chosen = values;
        Set(ConfirmText, BackupTexts.Ask);
        Set(YesLabel, BackupTexts.Yes);
        Set(NoLabel, BackupTexts.No);
        ConfirmPanel?.SetAsLastSibling();
        PanelAnim.Open(ConfirmPanel);
    }

    public void ConfirmYes()
    {
        PanelAnim.Close(ConfirmPanel);
        RestoreChosen();
    }

    public void ConfirmNo()
    {
        _chosen = null;
        PanelAnim.Close(ConfirmPanel);
    }

    public void DamageContinue()
    {
        PanelAnim.Close(DamagePanel);
        RestoreChosen();
    }

    /// <summary>
    /// Declines the offer: nothing is replaced or reloaded, and the game carries on with the state
    /// it started with.
    /// </summary>
    public void DamageFresh()
    {
        _chosen = null;
        PanelAnim.Close(DamagePanel);
    }

    private void RestoreChosen()
    {
        // Restoring also blocks a second restore in the time between the scene request and the end
        // of this scene.
        if (_chosen is not { } values || Backups is not { } backups || Restoring)
        {
            return;
        }

        // Cleared before the attempt, so after a failure the player has to choose again.
        _chosen = null;
        // Null means success; otherwise the text says what went wrong, and the current scene keeps
        // running.
        var problem = backups.Replace(values, BackupReason.Restore);
        if (problem is not null)
        {
            Scene.Log.Warning($"The backup could not be restored: {problem}");
            Set(HintText, BackupTexts.Failed);
            return;
        }

        // Every manager read the old save at its start: the scene is built again on the restored one.
        Restoring = true;
        Scene.LoadScene(GameLauncher.MainSceneName);
    }

    /// <summary>The backup's values when it reads and holds a save the game accepts.</summary>
    private IReadOnlyDictionary<string, object>? Good(SaveBackup backup)
    {
        // Checks in two stages: first that the file can be read, then that its values suit the
        // game. Callers reach this only with a backup listed by the service, hence the non-null
        // assertion.
        var report = Backups!.Inspect(backup.Path);
        if (!report.IsGood)
        {
            Scene.Log.Warning($"The backup {Path.GetFileName(backup.Path)} cannot be used: {LogText.Clip(report.Problem ?? string.Empty)}");
            return null;
        }

        if (SaveValueCheck.Problem(report.Values!) is { } problem)
        {
            Scene.Log.Warning($"The backup {Path.GetFileName(backup.Path)} cannot be used: {problem}");
            return null;
        }

        return report.Values;
    }

    private static string Summary(IReadOnlyDictionary<string, object> values)
    {
        var isJa = Lang == LangType.ja;
        // The type must match exactly: a missing key, or a number stored as an int, counts as 0
        // here.
        var level = values.TryGetValue(SaveKeys.CreateLevelNum, out var l) && l is float lf ? lf : 0f;
        var money = values.TryGetValue(SaveKeys.MoneyNum, out var m) && m is float mf ? mf : 0f;
        // Rooms are stored from zero and shown from one, so a stored 0, like a missing entry,
        // reads as room 1.
        var room = values.TryGetValue(SaveKeys.CurrentRoom, out var r) && r is int ri ? ri : 0;
        var amount = NumberForms.getNumStrFull(money, isJa) + (isJa ? "円" : string.Empty);
        return string.Format(
            CultureInfo.InvariantCulture,
            BackupTexts.Summary.getString(Lang),
            NumberForms.getNumStrFull(level, isJa),
            amount,
            (room + 1).ToString(CultureInfo.InvariantCulture));
    }

    private static void Set(Text? text, MultiLang value)
    {
        if (text is not null)
        {
            text.Value = value.getString(Lang);
        }
    }

    /// <summary>One backup's row in the list.</summary>
    public sealed record Row(Button Button, Text When, Text Summary);
}
