namespace Lyrevale.Game.State;

/// <summary>Stand-in for the settings button's move until the shared panels land; their version replaces this file.</summary>
public sealed partial class GameDataManager
{
    /// <summary>Moves the settings button to its composing (true) or default (false) place.</summary>
    public void ChangeSettingsBtnPos(bool creatingKey)
    {
        _ = creatingKey;
    }
}
