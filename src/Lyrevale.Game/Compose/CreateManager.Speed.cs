using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Game.Coffee;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Compose;

/// <summary>How much a tap is worth, auto-tap while the pointer is held, and the coffee bonus.</summary>
public sealed partial class CreateManager
{
    /// <summary>Seconds that must pass between two automatic taps.</summary>
    public const float AutoTapSpan = 0.1f;

    /// <summary>Seconds between the start of a bonus (the cup being used) and the bonus taking effect.</summary>
    public const float BonusLead = 1.4f;

    /// <summary>Row of the tap tables; the level (at most 8) whenever a duration is computed.</summary>
    public int TapCreateSpeedID;

    /// <summary>Seconds one tap adds by row: (normal, bonus).</summary>
    public float[][] TapCreateSpeed = [];

    /// <summary>The gentler table used with the composing-speed upgrade.</summary>
    public float[][] TapCreateSpeedHalf = [];

    /// <summary>Rooms 2 and 3 use these instead of the rows.</summary>
    public float[] LastTapCreateSpeed = [];
    public float[] LastTapCreateSpeedHalf = [];

    /// <summary>Composing seconds spent in the current bonus.</summary>
    public float BonusTimeDelta;

    /// <summary>Length of a bonus in seconds of composing.</summary>
    public float BONUS_TIME = 7f;

    // The bonus display: the fire effect, the musician's fire face and the fire cat replacing the cat.
    public SceneObject? FireEfeObj;
    public SceneObject? FireFaceForBoy;
    public SceneObject? FireCatObj;
    public SceneObject? CatObj;

    public void SetTapCreateSpd()
    {
        TapCreateSpeed =
        [
            [0.1f, 0.5f], [0.1f, 0.5f], [0.1f, 0.5f], [0.15f, 0.9f], [0.15f, 1.3f],
            [0.2f, 2f], [0.5f, 3f], [0.5f, 5f], [0.5f, 5f],
        ];
        TapCreateSpeedHalf =
        [
            [0.1f, 0.5f], [0.1f, 0.5f], [0.1f, 0.5f], [0.1f, 0.7f], [0.15f, 0.9f],
            [0.15f, 1.3f], [0.2f, 2f], [0.3f, 3f], [0.3f, 3f],
        ];
        LastTapCreateSpeed = [1f, 10f];
        LastTapCreateSpeedHalf = [0.5f, 5f];
    }

    /// <summary>Seconds one tap adds now: by row and bonus, by room 2 and 3, and gentler with the speed upgrade.</summary>
    public float getTapCreateSpd()
    {
        if (TapCreateSpeed.Length == 0)
        {
            SetTapCreateSpd();
        }

        var b = Math.Clamp(BonusFlagNum, 0, 1);
        var r = Math.Clamp(TapCreateSpeedID, 0, TapCreateSpeed.Length - 1);
        var room = Scene.Prefs.GetInt(SaveKeys.CurrentRoom, 0);
        var lastRooms = room is 2 or 3;
        var v = lastRooms ? LastTapCreateSpeed[b] : TapCreateSpeed[r][b];
        if (Shop?.hasCompSpdUp == true)
        {
            v = lastRooms ? LastTapCreateSpeedHalf[b] : TapCreateSpeedHalf[r][b];
        }

        return v;
    }

    /// <summary>With auto-tap owned, a held pointer taps each time more than 0.1 s have passed; silently.</summary>
    private void AutoTap(float dt)
    {
        if (Shop?.hasAutoTap != true || !Scene.Input.PrimaryHeld || ScreenTapNG)
        {
            return;
        }

        if (AutoTapTimer > AutoTapSpan)
        {
            TimeDelta += getTapCreateSpd();
            CreateEffect();
            AutoTapTimer = 0;
        }
        else
        {
            AutoTapTimer += dt;
        }
    }

    /// <summary>Starts the coffee bonus: it takes effect 1.4 s later, while the used cup plays its animation.</summary>
    public void StartCoffeeBonus() => StartRoutine(CoffeeBonus());

    private IEnumerator<Wait> CoffeeBonus()
    {
        CoffeeManager.instance?.StartRoutine("ShowUseCoffeeObj");
        yield return Wait.Seconds(BonusLead);
        BonusFlagNum = 1;
        CREATE_EFFECT_SPAN = 0.5f;
        if (CreatingFlag)
        {
            ShowBonusFireFx(true);
        }
    }

    /// <summary>The bonus runs for <see cref="BONUS_TIME"/> seconds of composing, then taps are worth their normal amount again.</summary>
    private void BonusTimer(float dt)
    {
        if (BonusFlagNum != 1)
        {
            return;
        }

        BonusTimeDelta += dt;
        if (BonusTimeDelta >= BONUS_TIME)
        {
            BonusTimeDelta = 0;
            CREATE_EFFECT_SPAN = 1f;
            BonusFlagNum = 0;
            ShowBonusFireFx(false);
        }
    }

    public void ShowBonusFireFx(bool isOn)
    {
        FireEfeObj?.SetActive(isOn);
        FireFaceForBoy?.SetActive(isOn);
        FireCatObj?.SetActive(isOn);
        CatObj?.SetActive(!isOn);
    }
}
