namespace Lyrevale.Game.State;

/// <summary>The song history panel.</summary>
public sealed partial class GameDataManager
{
    /// <summary>Rebuilds the song history list from the stored records.</summary>
    public void SetOldSongData()
    {
    }
}
