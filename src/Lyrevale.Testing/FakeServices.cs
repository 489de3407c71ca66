using Lyrevale.Engine.Audio;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Services;
using Lyrevale.Game.Shop;

namespace Lyrevale.Testing;

/// <summary>The fakes of every platform service a run uses; later systems add theirs here.</summary>
public sealed class FakeServices : IDisposable
{
    public FakeAudioService Audio { get; } = new();

    /// <summary>The diamond packs' store; it sells unless told to fail.</summary>
    public FakeDiamondStore DiamondStore { get; } = new();

    /// <summary>The advert service: loads succeed on the next frame unless told to fail; the test closes what it shows.</summary>
    public FakeAdverts Adverts { get; } = new();

    /// <summary>Records the web pages the game opens.</summary>
    public FakeUrlOpener UrlOpener { get; } = new();

    /// <summary>Records the scheduled notifications and the cancels.</summary>
    public FakeNotificationService Notifications { get; } = new();

    /// <summary>Records each share (text, address, picture file).</summary>
    public FakeShareService Share { get; } = new();

    /// <summary>The clipboard.</summary>
    public FakeClipboard Clipboard { get; } = new();

    /// <summary>Answers web requests a test set up; everything else fails.</summary>
    public FakeWebService Web { get; } = new();

    /// <summary>Counts the attribution connects and lists its events.</summary>
    public FakeAttributionService Attribution { get; } = new();

    /// <summary>Records the screen captures and writes a small picture for each.</summary>
    public FakeScreenCapture ScreenCapture { get; } = new();

    /// <summary>Decodes pictures by their signature and writes drawn sprites as small files.</summary>
    public FakePictureService Pictures { get; } = new();

    /// <summary>Backups of the in-memory save.</summary>
    public FakeSaveBackups Backups { get; } = new();

    /// <summary>The run's data and cache folders (temporary).</summary>
    public FakeAppFolders Folders { get; } = new();

    public void Dispose() => Folders.Dispose();

    internal void Register(ServiceRegistry services)
    {
        services.Set<IAudioService>(Audio);
        services.Set<IDiamondStore>(DiamondStore);
        services.Set<IUrlOpener>(UrlOpener);
        services.Set<INotificationService>(Notifications);
        services.Set<IShareService>(Share);
        services.Set<IClipboard>(Clipboard);
        services.Set<IWebService>(Web);
        services.Set<IAttributionService>(Attribution);
        services.Set<IScreenCapture>(ScreenCapture);
        services.Set<IPictureService>(Pictures);
        services.Set<IAppFolders>(Folders);
        services.Set<IAdvertService>(Adverts);
        services.Set<ISaveBackups>(Backups);
    }
}
