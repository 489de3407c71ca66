using Lyrevale.Engine.Core;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Sales;

namespace Lyrevale.Game.State;

/// <summary>The song history panel's objects, which view its rows show, and its hide animation while it runs.</summary>
public sealed class SongHistoryPanel
{
    public SceneObject? Panel { get; set; }

    public SceneObject? ListWrap { get; set; }

    /// <summary>The toggle's caption, naming the view it switches to.</summary>
    public Text? DispText { get; set; }

    /// <summary>The list of rows inside the panel.</summary>
    public OldSongListView? List { get; set; }

    /// <summary>True while the rows show copies, false while they show money.</summary>
    public bool ShowsCopies { get; set; } = true;

    /// <summary>The hide animation, while the panel closes.</summary>
    public Routine? Hiding { get; set; }
}
