using Lyrevale.Engine.Core;

namespace Lyrevale.Game.State;

/// <summary>The shared notices, the settings panel, and the settings button with its two positions.</summary>
public sealed class SharedPanels
{
    /// <summary>A fixed notice whose text is authored in the scene (money no longer suffices at a purchase).</summary>
    public SceneObject? SimpleNotice { get; set; }

    /// <summary>A notice with a message given by the caller.</summary>
    public CustomKakuninPanelCtrl? CustomNotice { get; set; }

    public NoDiaPanelCtrl? NoDiamondNotice { get; set; }

    public SceneObject? Settings { get; set; }

    public Transform? SettingsButton { get; set; }

    public Transform? SettingsButtonHome { get; set; }

    /// <summary>Where the settings button goes while a composition runs.</summary>
    public Transform? SettingsButtonComposing { get; set; }
}
