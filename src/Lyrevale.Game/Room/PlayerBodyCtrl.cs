using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Game.Compose;

namespace Lyrevale.Game.Room;

/// <summary>
/// The musician's outfit: one per room (outfit number = room number). Switching sets the body and the four
/// hands to the outfit's sprites and picks the composing animation of the two last outfits.
/// </summary>
public sealed class PlayerBodyCtrl : Behaviour
{
    /// <summary>Number of outfits.</summary>
    public const int OutfitNum = 4;

    public const string CreateAlohaBool = "CreateAloha";
    public const string CreateTycoonBool = "CreateTycoon";

    public SpriteRenderer? bodySR;
    public SpriteRenderer? LHandNormalSR;
    public SpriteRenderer? RHandNormalSR;
    public SpriteRenderer? LHandCreatingSR;
    public SpriteRenderer? RHandCreatingSR;

    /// <summary>Sprite names of each part, per outfit; filled by the scene.</summary>
    public string?[] bodySprite = new string?[OutfitNum];
    public string?[] LHandNormalSprite = new string?[OutfitNum];
    public string?[] RHandNormalSprite = new string?[OutfitNum];
    public string?[] LHandCreatingSprite = new string?[OutfitNum];
    public string?[] RHandCreatingSprite = new string?[OutfitNum];

    /// <summary>The outfit last put on.</summary>
    public int CurrentOutfit { get; private set; }

    /// <summary>Puts on outfit <paramref name="i"/>; a number outside 0 to 3 changes nothing.</summary>
    public void SetOutfit(int i)
    {
        if (i < 0 || i >= OutfitNum)
        {
            return;
        }

        CurrentOutfit = i;
        Dress(bodySR, bodySprite, i);
        Dress(LHandNormalSR, LHandNormalSprite, i);
        Dress(RHandNormalSR, RHandNormalSprite, i);
        Dress(LHandCreatingSR, LHandCreatingSprite, i);
        Dress(RHandCreatingSR, RHandCreatingSprite, i);

        // The compose cycle holds the figure's animator; before it is wired, the figure's own one is the same.
        var anim = CreateManager.instance?.PlayerAnim ?? GetComponent<Animator>();
        if (anim is not null)
        {
            anim.SetBool(CreateAlohaBool, i == 2);
            anim.SetBool(CreateTycoonBool, i == 3);
        }
    }

    public void outfit0() => SetOutfit(0);

    public void outfit1() => SetOutfit(1);

    public void outfit2() => SetOutfit(2);

    public void outfit3() => SetOutfit(3);

    private static void Dress(SpriteRenderer? sr, string?[] sprites, int i)
    {
        if (sr is not null && i < sprites.Length)
        {
            sr.Sprite = sprites[i];
        }
    }
}
