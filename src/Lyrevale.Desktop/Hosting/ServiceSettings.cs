using Lyrevale.Game.Ads;
using Lyrevale.Game.Device;

namespace Lyrevale.Desktop.Hosting;

/// <summary>The settings of the sharing, cross-promotion and attribution services.</summary>
internal sealed record ServiceSettings(ShareSettings Share, MyAppAdSettings Promotion, AttributionSettings Attribution)
{
    public static ServiceSettings Default { get; } = new(ShareSettings.Default, MyAppAdSettings.Default, AttributionSettings.Default);
}
