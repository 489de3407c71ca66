using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>The fakes of every platform service a run uses; later systems add theirs here.</summary>
public sealed class FakeServices
{
    internal void Register(ServiceRegistry services)
    {
        _ = services;
    }
}
