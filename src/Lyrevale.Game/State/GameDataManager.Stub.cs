namespace Lyrevale.Game.State;

/// <summary>Stand-in notices until the shared panels land; their version replaces this file.</summary>
public sealed partial class GameDataManager
{
    /// <summary>The fixed notice: the money no longer suffices at the last step of a purchase.</summary>
    public void ShowSimpleKakuninPanel()
    {
        Scene.Log.Warning("SimpleKakuninPanel is not set");
    }

    /// <summary>The notice with a caller-supplied message.</summary>
    public void ShowCustomKakuninPanel(string str)
    {
        _ = str;
        Scene.Log.Warning("CustomKakuninPanel is not set");
    }
}
