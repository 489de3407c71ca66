/*
 * Runs the developer commands that the panel buttons send as words. PushDebugBtn picks a case for
 * each word and either calls another manager through its static instance, changes the live game
 * data, or edits the preference store and reloads the main scene. Two commands lead to longer
 * jobs: the speech-bubble test runs as a routine over time, while TestMarketing loops to its end
 * within one call. Awake has to register the routine before its command can start it by name.
 */
using System.Globalization;
using System.Text;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Coffee;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using Lyrevale.Game.Tutorial;

namespace Lyrevale.Game.Debug;

/// <summary>
/// The developer buttons: each passes one command word to <see cref="PushDebugBtn"/>. Built only on a run with
/// the debug switch on; a normal run has no such object.
/// </summary>
public sealed class DebugManager : Behaviour
{
    public const string FastCaption = "<color=red>Hi-SPD\nx 5</color>";
    public const string NormalCaption = "Hi-SPD";
    public const float FastTimeScale = 5f;
    /// <summary>
    /// Upper bound on loop passes in TestMarketing, where a purchase and a composition each count
    /// as one. It keeps the loop finite when composing never earns enough for the next item.
    /// </summary>
    public const int MarketingStepLimit = 1000;
    /// <summary>
    /// Neighbouring floats of this size are 8192 apart, so a small sum added to a float balance
    /// this large can vanish in rounding.
    /// </summary>
    public const float DebugMoney = 1e11f;

    /// <summary>Every command word, in the order the panel shows them.</summary>
    public static readonly IReadOnlyList<string> Commands =
    [
        "Off", "Compose", "FukidashiTest", "DiaShop", "DelOnly", "Lv", "HiSpeed", "EndTuto",
        "RInterior", "PlusMoney", "DelWithMoney", "Interior", "Coffee", "Diamond", "TestMarketing",
    ];

    /// <summary>The debug panel's objects; "Off" hides them all.</summary>
    public List<SceneObject> DebugObjs = new();

    /// <summary>Seconds between lines in the speech-bubble test.</summary>
    public float fukidashiSpd = 0.05f;

    /// <summary>Caption of the speed button.</summary>
    public Text? HighspeedText;

    /// <summary>True while the game runs five times faster.</summary>
    public bool isFast;

    public static DebugManager? instance => InstanceSlot<DebugManager>.Value;

    protected override void Awake()
    {
        // A false result means another copy already holds the instance slot, so this one leaves
        // without registering its routine.
        if (!ClaimInstance<DebugManager>())
        {
            return;
        }

        RegisterRoutine(nameof(FukidashiTest), FukidashiTest);
    }

    /// <summary>Runs one command; any other word (matched exactly, case-sensitive) does nothing.</summary>
    public void PushDebugBtn(string command)
    {
        // Null when no data manager exists; the cases below that use it then leave the data
        // unchanged.
        var data = GameDataManager.instance;
        switch (command)
        {
            case "Off":
                // DebugScene puts the toggle button in this list along with the panel, so after
                // "Off" nothing on screen can reopen the panel until the scene is built again.
                foreach (var o in DebugObjs)
                {
                    o.SetActive(false);
                }

                break;
            case "Compose":
                CreateManager.instance?.DebugFastCompose();
                break;
            case "FukidashiTest":
                StartRoutine(nameof(FukidashiTest));
                break;
            case "DiaShop":
                ShopManager.instance?.ShowDiaShopPanel();
                break;
            case "DelOnly":
                // The order matters: the wipe is saved before the reload, so the new scene starts
                // from the emptied store.
                Scene.Prefs.DeleteAll();
                Scene.Prefs.Save();
                Scene.LoadScene(GameLauncher.MainSceneName);
                break;
            case "Lv":
                if (data is not null)
                {
                    data.CreateLevelNum += 1;
                    Scene.Log.Debug("CreateLevelNum:" + data.CreateLevelNum.ToString(CultureInfo.CurrentCulture));
                }

                break;
            case "HiSpeed":
                ToggleHiSpeed();
                break;
            case "EndTuto":
                // The flag is stored first because the reload replaces the running scene; the rest
                // of the save is kept, unlike in "DelOnly".
                Scene.Prefs.SetInt(SaveKeys.TutoClearFlag, 1);
                Scene.Prefs.Save();
                Scene.LoadScene(GameLauncher.MainSceneName);
                break;
            case "RInterior":
                ShopManager.instance?.DebugRollBackInterior();
                break;
            case "PlusMoney":
                if (data is not null)
                {
                    data.MoneyNum += DebugMoney;
                }

                break;
            case "DelWithMoney":
                Scene.Prefs.DeleteAll();

                // The reloaded scene reads its money from the store, so the gift goes there: kept only in memory
                // it would be gone with the old scene.
                Scene.Prefs.SetFloat(SaveKeys.MoneyNum, (data?.MoneyNum ?? 0) + DebugMoney);
                Scene.Prefs.Save();
                Scene.LoadScene(GameLauncher.MainSceneName);
                break;
            case "Interior":
                ShopManager.instance?.DebugPushKakuninPopupOKBtn();
                break;
            case "Coffee":
                CoffeeManager.instance?.DebugCreateCoffeeObj();
                break;
            case "Diamond":
                data?.PlusDiamond(1000);
                // Saves even when there is no data manager and so no diamonds were added.
                Scene.Prefs.Save();
                break;
            case "TestMarketing":
                Scene.Prefs.DeleteAll();
                TestMarketing();
                break;
        }
    }

    private void ToggleHiSpeed()
    {
        // Flipped first, since the time scale and the caption below both follow the new value: one
        // press gives 5, the next gives 1.
        isFast = !isFast;

        // Game time runs faster; the local clock, and so the time away, stays real time.
        Scene.Clock.TimeScale = isFast ? FastTimeScale : 1f;
        if (HighspeedText is not null)
        {
            HighspeedText.Value = isFast ? FastCaption : NormalCaption;
        }
    }

    /// <summary>
    /// Shows the normal comments and then the composing ones, in English whatever language the run
    /// uses, pausing after each line.
    /// </summary>
    private IEnumerator<Wait> FukidashiTest()
    {
        var lines = new List<string>();
        lines.AddRange(FukidashiComments.GetNormalComments(LangType.en));
        lines.AddRange(FukidashiComments.GetCreateingComments(LangType.en));
        var tutorial = TutorialManager.instance;
        if (tutorial is not null)
        {
            // Raised before the first line and lowered after the last, so the flag covers the
            // whole run of bubbles.
            tutorial.TutorialingFlag = true;
        }

        foreach (var line in lines)
        {
            ShowRoomManager.instance?.ShowFukidashiComment(line);
            // The field is read again for each line, so changing it during the test alters the
            // pace from the next wait on.
            yield return Wait.Seconds(fukidashiSpd);
        }

        if (tutorial is not null)
        {
            tutorial.TutorialingFlag = false;
        }
    }

    /// <summary>Composes and buys in one go until everything bought with money is owned, and logs what it took.</summary>
    public void TestMarketing()
    {
        var shop = ShopManager.instance;
        var create = CreateManager.instance;
        var data = GameDataManager.instance;
        if (shop is null || create is null || data is null)
        {
            return;
        }

        // One mark per step. Three compositions, a small purchase, two more compositions and then
        // a room give "♪♪♪-♪♪R 作曲数:5".
        var report = new StringBuilder();
        var steps = 0;
        var compositions = 0;
        var sinceLast = 0;
        var lang = LangManager.Current;
        // Looked up afresh on each pass, so a bought item gives way to the next one, and an item
        // still too dear comes round again after a composition.
        while (FirstUnboughtForMoney(shop) is { } item)
        {
            // Passes 0 to 999 run; the check before the next one returns, which also skips the two
            // summary logs at the end.
            if (steps >= MarketingStepLimit)
            {
                return;
            }

            // Taken before the purchase or composition changes the balance, so the log line can
            // show both sides of the step.
            var before = data.MoneyNum;
            var itemText = string.Format(CultureInfo.CurrentCulture, "商品:{1}[{2}]", item.index, item.getName(lang), item.PriceNum);
            string line;
            // The call is not told which item to buy. The item found above only feeds the log and
            // the report, so these are right as long as the shop picks the same one.
            if (shop.DebugPurchaseTest())
            {
                line = "購入[" + item.index.ToString(CultureInfo.CurrentCulture) + "] " + itemText;
                if (item.ProductType == ProductType.Room)
                {
                    // The count covers compositions since the previous room, with other purchases
                    // in between leaving it alone; it starts again from zero here.
                    report.Append(string.Format(CultureInfo.CurrentCulture, "R 作曲数:{0}\n", sinceLast));
                    sinceLast = 0;
                }
                else if (item.ProductType == ProductType.Interior && item.RoomIndex == 3 && item.InteriorIndex == 10)
                {
                    report.Append(string.Format(CultureInfo.CurrentCulture, "窓 作曲数:{0}\n", sinceLast));
                }
                else
                {
                    report.Append('-');
                }
            }
            else
            {
                // This call does the earning as well as returning text for the log, so dropping it
                // from the line would leave the loop without income.
                line = "作曲 " + create.DebugComposeAndEarnMoney() + itemText;
                compositions++;
                sinceLast++;
                report.Append('♪');
            }

            Scene.Log.Debug(line + " 所持金:" + before.ToString(CultureInfo.CurrentCulture) + " -> " + data.MoneyNum.ToString(CultureInfo.CurrentCulture));
            steps++;
        }

        Scene.Log.Debug(string.Format(CultureInfo.CurrentCulture, "総作曲数:{0} 処理数:{1}", compositions, steps));
        Scene.Log.Debug(report.ToString());
    }

    /// <summary>
    /// Takes the first match in the list's own order. Diamond products are passed over because they
    /// are not bought with money; counting them would keep the loop from ending. Null means
    /// everything else is owned.
    /// </summary>
    private static ProductInfo? FirstUnboughtForMoney(ShopManager shop)
    {
        foreach (var p in shop.ProductList)
        {
            if (!p.isPurchased && p.ProductType != ProductType.Diamond)
            {
                return p;
            }
        }

        return null;
    }
}
