namespace Lyrevale.Game.State;

/// <summary>The shared confirmation, notice and settings panels.</summary>
public sealed partial class GameDataManager
{
    /// <summary>Opens the not-enough-diamonds notice.</summary>
    public void ShowNoDiaPanel()
    {
        Scene.Log.Warning("Not enough diamonds");
    }
}
