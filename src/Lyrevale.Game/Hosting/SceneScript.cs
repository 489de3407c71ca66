using System.Globalization;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Hosting;

/// <summary>
/// A developer's script that plays the game in a real window for screenshots and checks of whole flows.
/// One command a line; '#' starts a comment:
/// <code>
/// pref int|float|string KEY VALUE   write to the store before the scene starts
/// click NAME-OR-PATH                press a button as a player would (a warning when it cannot be pressed)
/// wait SECONDS                      let game time pass
/// timescale X                       run the game X times faster
/// </code>
/// </summary>
public sealed class SceneScript
{
    private readonly List<string[]> _commands;
    private int _next;
    private float _waitLeft;

    private SceneScript(List<string[]> commands)
    {
        _commands = commands;
    }

    public bool IsDone => _next >= _commands.Count && _waitLeft <= 0;

    /// <summary>Parses a script; throws <see cref="FormatException"/> naming the line of an unknown command.</summary>
    public static SceneScript Parse(string text)
    {
        var commands = new List<string[]>();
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
            var ok = parts[0] switch
            {
                "pref" => parts.Length == 4 && parts[1] is "int" or "float" or "string",
                "click" => parts.Length >= 2,
                "wait" or "timescale" => parts.Length == 2 && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out _),
                _ => false,
            };
            if (!ok)
            {
                throw new FormatException($"Script line {lineNo.ToString(CultureInfo.InvariantCulture)} is not a command: {line}");
            }

            commands.Add(parts);
        }

        return new SceneScript(commands);
    }

    /// <summary>Writes the script's store values; call before the scene is created.</summary>
    public void ApplyPrefs(IPreferenceStore prefs)
    {
        foreach (var c in _commands.Where(c => c[0] == "pref"))
        {
            var (type, key, value) = (c[1], c[2], c[3]);
            switch (type)
            {
                case "int":
                    prefs.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
                    break;
                case "float":
                    prefs.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
                    break;
                default:
                    prefs.SetString(key, value);
                    break;
            }
        }

        prefs.Save();
    }

    /// <summary>Runs the commands that are due before the next frame of <paramref name="dt"/> game seconds.</summary>
    public void Tick(Scene scene, float dt)
    {
        if (_waitLeft > 0)
        {
            _waitLeft -= dt;
            return;
        }

        while (_next < _commands.Count && _waitLeft <= 0)
        {
            var c = _commands[_next++];
            switch (c[0])
            {
                case "click":
                    Click(scene, string.Join(' ', c.Skip(1)));
                    break;
                case "wait":
                    _waitLeft = float.Parse(c[1], CultureInfo.InvariantCulture);
                    break;
                case "timescale":
                    scene.Clock.TimeScale = float.Parse(c[1], CultureInfo.InvariantCulture);
                    break;
            }
        }
    }

    private static void Click(Scene scene, string path)
    {
        var button = scene.Find(path)?.GetComponent<Button>();
        if (button is null || !button.IsClickable)
        {
            scene.Log.Warning($"Script: {path} cannot be clicked now");
            return;
        }

        button.Click();
    }
}
