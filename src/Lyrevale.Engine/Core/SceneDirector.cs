namespace Lyrevale.Engine.Core;

/// <summary>
/// Holds the running scene and carries out scene loads. A scene asks with <see cref="Scene.LoadScene"/>; once
/// that frame has run to its end the director disposes the old scene (nothing of it survives: objects, routines,
/// delayed calls, tweens, audio sources, instance slots) and builds, prepares and starts the new one. The builder
/// makes every scene on the same store and services.
/// </summary>
public sealed class SceneDirector : IDisposable
{
    private readonly Func<string, Scene?> _build;
    private readonly Action<Scene>? _prepare;

    /// <param name="build">Makes the scene of that name, or null when there is none of that name.</param>
    /// <param name="firstScene">The scene built at once.</param>
    /// <param name="prepare">Runs on every new scene before its start-up (a test sets exceptions to propagate).</param>
    public SceneDirector(Func<string, Scene?> build, string firstScene, Action<Scene>? prepare = null)
    {
        _build = build;
        _prepare = prepare;
        Current = build(firstScene) ?? throw new ArgumentException($"There is no scene {firstScene}.", nameof(firstScene));
        prepare?.Invoke(Current);
    }

    public Scene Current { get; private set; }

    /// <summary>How many scenes were loaded after the first.</summary>
    public int Loads { get; private set; }

    /// <summary>Runs when a loaded scene has replaced the old one and started.</summary>
    public event Action<Scene>? SceneLoaded;

    public void Start() => Current.Start();

    /// <summary>Runs one frame of <paramref name="unscaledSeconds"/> of the current scene, then any load it asked for.</summary>
    public void Step(float unscaledSeconds)
    {
        Current.Step(unscaledSeconds);
        if (Current.PendingLoad is { } name)
        {
            Load(name);
        }
    }

    private void Load(string name)
    {
        var old = Current;
        old.Dispose();

        // The old scene is gone before the new one sets up, so its managers claim free slots.
        var next = _build(name);
        if (next is null)
        {
            old.Log.Warning($"There is no scene {name} to load.");
            next = _build(old.Name) ?? throw new InvalidOperationException($"The scene {old.Name} could not be built again.");
        }

        Current = next;
        Loads++;
        _prepare?.Invoke(next);
        next.Start();
        SceneLoaded?.Invoke(next);
    }

    public void Dispose() => Current.Dispose();
}
