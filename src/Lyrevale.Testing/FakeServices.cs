using Lyrevale.Engine.Audio;
using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>The fakes of every platform service a run uses; later systems add theirs here.</summary>
public sealed class FakeServices
{
    public FakeAudioService Audio { get; } = new();

    internal void Register(ServiceRegistry services)
    {
        services.Set<IAudioService>(Audio);
    }
}
