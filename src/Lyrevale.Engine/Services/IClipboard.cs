namespace Lyrevale.Engine.Services;

/// <summary>The system clipboard. Called on the main thread.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when the system refused.</summary>
    bool SetText(string text);
}
