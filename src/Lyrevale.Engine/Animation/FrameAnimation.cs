using Lyrevale.Engine.Core;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;

namespace Lyrevale.Engine.Animation;

/// <summary>
/// Flip-book animation: named clips of sprite names played at a frame rate on the object's
/// <see cref="SpriteRenderer"/> or <see cref="Image"/>. Advanced by the scene each frame.
/// </summary>
public sealed class FrameAnimation : Component
{
    private Dictionary<string, Clip> _clips = new();
    private float _time;

    public string? CurrentClip { get; private set; }

    public int CurrentFrame { get; private set; }

    public void AddClip(string name, float framesPerSecond, bool loop, params string[] frames) =>
        _clips[name] = new Clip(frames, framesPerSecond, loop);

    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>Starts a clip from its first frame (a clip that is already playing keeps going).</summary>
    public void Play(string name)
    {
        if (CurrentClip == name || !_clips.ContainsKey(name))
        {
            return;
        }

        CurrentClip = name;
        CurrentFrame = 0;
        _time = 0;
        Show();
    }

    internal void Advance(float dt)
    {
        if (CurrentClip is null || !Enabled || !_clips.TryGetValue(CurrentClip, out var clip) || clip.Frames.Length == 0)
        {
            return;
        }

        _time += dt;
        var index = (int)(_time * clip.FramesPerSecond);
        CurrentFrame = clip.Loop ? index % clip.Frames.Length : Math.Min(index, clip.Frames.Length - 1);
        Show();
    }

    private void Show()
    {
        if (CurrentClip is null || !_clips.TryGetValue(CurrentClip, out var clip) || clip.Frames.Length == 0)
        {
            return;
        }

        var sprite = clip.Frames[CurrentFrame];
        if (GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Sprite = sprite;
        }
        else if (GetComponent<Image>() is { } img)
        {
            img.Sprite = sprite;
        }
    }

    protected override void OnCloned()
    {
        _clips = new Dictionary<string, Clip>(_clips);
    }

    private sealed record Clip(string[] Frames, float FramesPerSecond, bool Loop);
}
