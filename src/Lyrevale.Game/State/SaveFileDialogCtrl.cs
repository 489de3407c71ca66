using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.State;

/// <summary>
/// The file-name dialog of an export or an import. The name the player types is only ever handed to the file
/// functions of the save store (never to a shell); "~" at its start is the home folder. An import is checked whole
/// before anything changes, and a refused file changes nothing.
/// </summary>
public sealed class SaveFileDialogCtrl : Behaviour
{
    public SceneObject? Panel;
    public Text? TitleText;
    public Text? CaptionText;
    public Text? StatusText;
    public Text? OkLabel;
    public Text? CancelLabel;
    public TextEntry? Entry;

    private static LangType Lang => LangManager.Current;

    private ISaveBackups? Backups => Scene.Services.TryGet<ISaveBackups>();

    public bool Importing { get; private set; }

    public void Open(bool import)
    {
        Importing = import;
        Set(TitleText, import ? BackupTexts.Import : BackupTexts.Export);
        Set(CaptionText, BackupTexts.FileName);
        Set(OkLabel, BackupTexts.Ok);
        Set(CancelLabel, BackupTexts.No);
        if (StatusText is not null)
        {
            StatusText.Value = string.Empty;
        }

        Entry?.SetValue(DefaultName(Scene.LocalClock.Now));
        Panel?.SetAsLastSibling();
        PanelAnim.Open(Panel);
    }

    public void Close() => PanelAnim.Close(Panel);

    /// <summary>The name offered for an export, in the home folder.</summary>
    public static string DefaultName(DateTime now) =>
        "~/Lyrevale-save-" + now.ToString("yyyyMMdd-HHmm", CultureInfo.InvariantCulture) + ".lyrevale";

    public void Submit()
    {
        if (Backups is not { } backups || Entry is null || !PanelAnim.IsShown(Panel!))
        {
            return;
        }

        var path = Expand(Entry.Value.Trim());
        if (path.Length == 0)
        {
            return;
        }

        if (!Importing)
        {
            var problem = backups.Export(path);
            Status(problem is null
                ? string.Format(CultureInfo.InvariantCulture, BackupTexts.Exported.getString(Lang), path)
                : string.Format(CultureInfo.InvariantCulture, BackupTexts.ExportFailed.getString(Lang), problem));
            return;
        }

        var report = backups.Inspect(path);
        var refused = report.IsGood ? SaveValueCheck.Problem(report.Values!) : report.Problem ?? "unreadable";
        refused ??= backups.Replace(report.Values!, BackupReason.Import);
        if (refused is not null)
        {
            Scene.Log.Warning($"A save file was refused for import: {Engine.Diagnostics.LogText.Clip(refused)}");
            Status(string.Format(CultureInfo.InvariantCulture, BackupTexts.ImportRefused.getString(Lang), refused));
            return;
        }

        // Every manager read the old save at its start: the scene is built again on the imported one.
        Scene.LoadScene(GameLauncher.MainSceneName);
    }

    private static string Expand(string name)
    {
        if (name == "~" || name.StartsWith("~/", StringComparison.Ordinal))
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) + name[1..];
        }

        return name;
    }

    private void Status(string text)
    {
        if (StatusText is not null)
        {
            StatusText.Value = text;
        }
    }

    private static void Set(Text? text, MultiLang value)
    {
        if (text is not null)
        {
            text.Value = value.getString(Lang);
        }
    }
}
