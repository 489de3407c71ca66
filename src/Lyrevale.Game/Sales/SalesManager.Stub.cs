using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Sales;

/// <summary>
/// Stand-in for the sales card's manager until the sales run lands: only the entry point the release calls.
/// The real class replaces this file.
/// </summary>
public sealed partial class SalesManager : Behaviour
{
    /// <summary>Starts the card's sales run. Until the run exists the card only shows its title and data line.</summary>
    public void ShowEarning(string songTitle, int songID, string songDataStr, float totalSales)
    {
        _ = (songTitle, songID, songDataStr, totalSales);
    }
}
