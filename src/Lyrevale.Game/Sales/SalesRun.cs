namespace Lyrevale.Game.Sales;

/// <summary>
/// Where one card's sales run stands: the song on sale, the copies aimed at and counted so far, the countdown,
/// the extensions bought and what has already been credited and stored. Values only, so a card's copy takes its
/// own with <see cref="Copy"/>.
/// </summary>
public sealed class SalesRun
{
    public float TargetSales { get; set; }

    public float TotalSales { get; set; }

    public float TotalMoney { get; set; }

    public float CrntSales { get; set; }

    public float TotalDuration { get; set; }

    public float CrntDuration { get; set; }

    public int CrntStep { get; set; }

    /// <summary>Copies added per step of the count-up.</summary>
    public float Dpe { get; set; }

    public int ExtendNum { get; set; }

    public int ExtendStep { get; set; }

    public string SongTitle { get; set; } = string.Empty;

    public int SongId { get; set; }

    public string SongDataStr { get; set; } = string.Empty;

    /// <summary>Copies of this run already in the statistics: an extension stores the run's new total, the counters take the rise.</summary>
    public float CopiesCounted { get; set; }

    /// <summary>The best record before this run began.</summary>
    public float PreBestEarning { get; set; }

    public bool CountdownIsDone { get; set; }

    public bool SalesIsDone { get; set; }

    /// <summary>Last count credited to the display balance (each credit covers everything above it).</summary>
    public int CreditedSales { get; set; }

    /// <summary>
    /// The unit price of this song's release. A later release or an opened compose panel changes the game's
    /// unit price while this card still sells; its copies keep the price their money was stored with.
    /// </summary>
    public float RunPrice { get; set; }

    /// <summary>Whether the best-record popup has shown in this run.</summary>
    public bool BestShown { get; set; }

    public SalesRun Copy() => (SalesRun)MemberwiseClone();
}
