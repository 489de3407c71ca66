using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Compose;

/// <summary>A released song's row in the song history, added and filled by its sales run.</summary>
public sealed partial class CreateManager
{
    /// <summary>The song history's list; its rows are copies of the sales card template.</summary>
    public SceneObject? OldSongListWrap => Data.OldSongListWrap;

    /// <summary>Adds a released song's row at the top of the history; it shows "Aggregating" until its sales run ends.</summary>
    public void PlusOldSongDataBox(string songTitle, int songID, string songDataStr)
    {
        Data.OldSongList?.AddSong(songID, songTitle, songDataStr);
        Data.HideNothingSongDataText();
    }

    /// <summary>Gives a song's history row its final copies and money.</summary>
    public void PlusOldSongEarning(int songID, float allEarning, float money) =>
        Data.OldSongList?.SetFigures(songID, allEarning, money);
}
