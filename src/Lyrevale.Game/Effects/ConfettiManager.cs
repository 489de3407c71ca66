using System.Numerics;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Game.Sound;
using Lyrevale.Game.Ui;
using Piece = Lyrevale.Game.Effects.Kami;

namespace Lyrevale.Game.Effects;

/// <summary>
/// Celebrates a success: the fanfare, the ribbon animation started over, and a shower of 50 paper pieces
/// falling from the top of the room. Other parts start the shower by its name, "Confetti"; showers started
/// while one runs overlap. With reduced motion only the fanfare plays.
/// </summary>
public sealed class ConfettiManager : Behaviour
{
    public const string ConfettiRoutine = "Confetti";
    public const int PiecesPerShower = 50;
    public const float PieceInterval = 0.02f;
    public const float StartHeight = 5f;

    /// <summary>Pieces start at a whole x from −4 to 4.</summary>
    public const int MinStartX = -4;
    public const int MaxStartX = 4;

    /// <summary>The template of one piece (an image with the piece behaviour).</summary>
    public SceneObject? Kami;

    /// <summary>The interface layer the pieces are placed in.</summary>
    public SceneObject? canvas;

    /// <summary>The ribbon animation; activating it again plays it from the start.</summary>
    public SceneObject? RibbonsWrap;

    public static ConfettiManager? instance => InstanceSlot<ConfettiManager>.Value;

    public override int UpdateOrder => FrameOrder.Confetti;

    protected override void Awake()
    {
        if (!ClaimInstance<ConfettiManager>())
        {
            return;
        }

        RegisterRoutine(ConfettiRoutine, Confetti);
    }

    /// <summary>One shower: ribbon and fanfare at once, then a piece every 0.02 s (at most one a frame) until 50 have fallen in.</summary>
    public IEnumerator<Wait> Confetti()
    {
        var reduced = Motion.IsReduced(Scene);
        if (RibbonsWrap is not null)
        {
            RibbonsWrap.SetActive(false);
            if (!reduced)
            {
                RibbonsWrap.SetActive(true);
            }
        }

        SeManager.instance?.PlayFanfare();
        if (reduced || Kami is null || canvas is null)
        {
            yield break;
        }

        for (var i = 0; i < PiecesPerShower; i++)
        {
            var copy = Scene.Instantiate(Kami, canvas);
            copy.SetActive(true);
            var n = Scene.Random.Range(MinStartX, MaxStartX + 1);
            if (copy.GetComponent<Piece>() is { } piece)
            {
                piece.WorldPosition = new Vector3(n, StartHeight, 0);
            }

            yield return Wait.Seconds(PieceInterval);
        }
    }
}
