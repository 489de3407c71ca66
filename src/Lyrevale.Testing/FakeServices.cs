using Lyrevale.Engine.Audio;
using Lyrevale.Engine.Services;
using Lyrevale.Game.Shop;

namespace Lyrevale.Testing;

/// <summary>The fakes of every platform service a run uses; later systems add theirs here.</summary>
public sealed class FakeServices
{
    public FakeAudioService Audio { get; } = new();

    /// <summary>The diamond packs' store; it sells unless told to fail.</summary>
    public FakeDiamondStore DiamondStore { get; } = new();

    /// <summary>Records the web pages the game opens.</summary>
    public FakeUrlOpener UrlOpener { get; } = new();

    internal void Register(ServiceRegistry services)
    {
        services.Set<IAudioService>(Audio);
        services.Set<IDiamondStore>(DiamondStore);
        services.Set<IUrlOpener>(UrlOpener);
    }
}
