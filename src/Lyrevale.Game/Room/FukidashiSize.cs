namespace Lyrevale.Game.Room;

/// <summary>The three speech-bubble backgrounds, by growing size.</summary>
public enum FukidashiSize
{
    Small = 0,
    Mid = 1,
    Large = 2,
}
