using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Ads.House;

/// <summary>One poster of a house advert.</summary>
public sealed class HousePoster : Behaviour
{
    /// <summary>What it advertises: posters of one kind take one turn between them.</summary>
    public string Kind = string.Empty;

    /// <summary>The room it is shown in (a next-room poster), or -1 for every room.</summary>
    public int ForRoom = -1;
}
