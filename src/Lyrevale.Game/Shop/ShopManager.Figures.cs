using Lyrevale.Engine.Core;
using Lyrevale.Game.Room;

namespace Lyrevale.Game.Shop;

/// <summary>The figures as the shop moves them: the room's figure mover does the work.</summary>
public sealed partial class ShopManager
{
    private RoomFigures? _figures;

    private RoomFigures? Figures => _figures ??= Scene.Find(MainScene.RoomName)?.GetComponent<RoomFigures>();

    public PlayerBodyCtrl? playerOutfit => Figures?.playerOutfit;

    public Transform? PlayerBody => Figures?.PlayerBody;

    public Transform? CatObj => Figures?.CatObj;

    public List<Transform> PlayerPos => Figures?.PlayerPos ?? [];

    public List<Transform> CatPos => Figures?.CatPos ?? [];

    public void jumpPlayer(int n) => Figures?.jumpPlayer(n);

    public void jumpCat(int n) => Figures?.jumpCat(n);

    /// <summary>The musician's straight move to room <paramref name="n"/>'s place, offered to scene events.</summary>
    public void dropPlayer(int n) => Figures?.dropPlayer(n);

    /// <summary>The cat's straight move to room <paramref name="n"/>'s place, offered to scene events.</summary>
    public void dropCat(int n) => Figures?.dropCat(n);
}
