namespace Lyrevale.Game.Tutorial;

/// <summary>Where the tutorial starts: at its first line, or, after a quit part-way, at the step the save has reached.</summary>
public enum TutorialEntry
{
    /// <summary>Nothing done yet: from the first line.</summary>
    FirstLine,

    /// <summary>A composition resumed at start: the composing lines.</summary>
    Composing,

    /// <summary>A finished song waits in the completion panel: its release is the next step.</summary>
    SongAwaitingRelease,

    /// <summary>A song is released and its money buys the pointed item: the shop step.</summary>
    Shop,

    /// <summary>Something is bought already: the closing lines.</summary>
    Closing,
}
