using Lyrevale.Engine.Services;

namespace Lyrevale.Testing;

/// <summary>Records each share and each folder the game asked to show.</summary>
public sealed class FakeShareService : IShareService
{
    private readonly List<ShareRecord> _shares = new();
    private readonly List<string> _folders = new();

    /// <summary>Every share, oldest first.</summary>
    public IReadOnlyList<ShareRecord> Shares => _shares;

    /// <summary>The folders shown, oldest first.</summary>
    public IReadOnlyList<string> FoldersShown => _folders;

    public void Share(string text, string url, string imagePath) => _shares.Add(new ShareRecord(text, url, imagePath));

    public PlatformJob ShowFolder(string folder)
    {
        _folders.Add(folder);
        return PlatformJob.Done();
    }
}
