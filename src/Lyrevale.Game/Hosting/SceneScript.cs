using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Hosting;

/// <summary>
/// A developer's script that plays the game in a real window for screenshots and checks of whole flows.
/// One command a line; '#' starts a comment:
/// <code>
/// pref int|float|string KEY VALUE   write to the store before the scene starts
/// click NAME-OR-PATH                press a button as a player would (a warning when it cannot be pressed)
/// tap NAME-OR-PATH                  tap a picture in the room where it is drawn (a cup, a gift box)
/// wait SECONDS                      let game time pass
/// timescale X                       run the game X times faster
/// </code>
/// </summary>
public sealed class SceneScript
{
    private readonly List<Command> _commands;
    private int _next;
    private System.Numerics.Vector2? _release;
    private float _waitLeft;

    private SceneScript(List<Command> commands)
    {
        _commands = commands;
    }

    public bool IsDone => _next >= _commands.Count && _waitLeft <= 0;

    /// <summary>
    /// Parses a script; throws <see cref="FormatException"/> naming the line of an unknown command or of a value
    /// that does not fit its command, so nothing fails later while the game runs.
    /// </summary>
    public static SceneScript Parse(string text)
    {
        var commands = new List<Command>();
        var lineNo = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNo++;
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }

            var parts = line.Split(' ', 4, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var command = parts[0] switch
            {
                "pref" when parts.Length == 4 => Pref(parts[1], parts[2], parts[3]),
                "click" or "tap" when parts.Length >= 2 => new Command(parts[0], string.Join(' ', parts.Skip(1))),
                "wait" when parts.Length == 2 && Number(parts[1]) is float seconds and >= 0 => new Command(parts[0], Number: seconds),
                "timescale" when parts.Length == 2 && Number(parts[1]) is float scale and > 0 => new Command(parts[0], Number: scale),
                _ => (Command?)null,
            };
            if (command is null)
            {
                throw new FormatException($"Script line {lineNo.ToString(CultureInfo.InvariantCulture)} is not a command: {LogText.Clip(line)}");
            }

            commands.Add(command);
        }

        return new SceneScript(commands);
    }

    /// <summary>Writes the script's store values; call before the scene is created.</summary>
    public void ApplyPrefs(IPreferenceStore prefs)
    {
        foreach (var c in _commands.Where(c => c.Verb == "pref"))
        {
            switch (c.Value)
            {
                case int whole:
                    prefs.SetInt(c.Text, whole);
                    break;
                case float number:
                    prefs.SetFloat(c.Text, number);
                    break;
                default:
                    prefs.SetString(c.Text, (string)c.Value!);
                    break;
            }
        }

        prefs.Save();
    }

    /// <summary>Runs the commands that are due before the next frame of <paramref name="dt"/> game seconds.</summary>
    public void Tick(Scene scene, float dt)
    {
        // The frame after a tap's press lifts the pointer where it went down (the window's own mouse is elsewhere).
        if (_release is { } lift)
        {
            _release = null;
            scene.Input.SetPointer(lift, true);
            scene.Input.SetPointer(lift, false);
        }

        if (_waitLeft > 0)
        {
            _waitLeft -= dt;
            return;
        }

        while (_next < _commands.Count && _waitLeft <= 0)
        {
            var c = _commands[_next++];
            switch (c.Verb)
            {
                case "click":
                    Click(scene, c.Text);
                    break;
                case "tap":
                    _release = Tap(scene, c.Text);
                    if (_release is not null)
                    {
                        // One tap a frame: the rest waits for the lift.
                        return;
                    }

                    break;
                case "wait":
                    _waitLeft = c.Number;
                    break;
                case "timescale":
                    scene.Clock.TimeScale = c.Number;
                    break;
            }
        }
    }

    private static Command? Pref(string type, string key, string value)
    {
        var ic = CultureInfo.InvariantCulture;
        object? parsed = type switch
        {
            "int" => int.TryParse(value, NumberStyles.Integer, ic, out var i) ? i : null,
            // NaN and the infinities are allowed: a script may plant them to see the game repair them.
            "float" => float.TryParse(value, NumberStyles.Float, ic, out var f) ? f : null,
            "string" => value,
            _ => null,
        };
        return parsed is null ? null : new Command("pref", key, Value: parsed);
    }

    // Only finite numbers: a NaN wait would never end and a NaN time scale would stop the clock.
    private static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && float.IsFinite(n) ? n : null;

    private static void Click(Scene scene, string path)
    {
        var button = scene.Find(path)?.GetComponent<Button>();
        if (button is null || !button.IsClickable)
        {
            scene.Log.Warning($"Script: {LogText.Clip(path)} cannot be clicked now");
            return;
        }

        button.Click();
    }

    /// <summary>Presses the pointer on a room picture's centre as seen through the room camera; where it went down, or null.</summary>
    private static System.Numerics.Vector2? Tap(Scene scene, string path)
    {
        var target = scene.Find(path);
        var camera = scene.Find(MainScene.CameraName)?.GetComponent<Lyrevale.Engine.Rendering.Camera>();
        if (target is null || !target.ActiveInHierarchy || camera is null)
        {
            scene.Log.Warning($"Script: {LogText.Clip(path)} cannot be tapped now");
            return null;
        }

        var p = camera.WorldToScreenPoint(target.Transform.Position);
        scene.Input.SetPointer(p, true);
        return p;
    }

    /// <param name="Verb">pref, click, tap, wait or timescale.</param>
    /// <param name="Text">The key of a pref, the path of a click or a tap.</param>
    /// <param name="Number">Seconds of a wait, the factor of a time scale.</param>
    /// <param name="Value">The int, float or string a pref writes.</param>
    private sealed record Command(string Verb, string Text = "", float Number = 0, object? Value = null);
}
