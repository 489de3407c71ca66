using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Tutorial;

/// <summary>
/// A copy of a button that stands in for it under the tutorial's spotlight: each time it shows it takes the
/// original's texts, fonts and tint, which the language and the composer set after the copy was made.
/// </summary>
public sealed class LookAlikeCtrl : Behaviour
{
    public SceneObject? Original;

    protected override void OnEnable()
    {
        if (Original is null)
        {
            return;
        }

        var mine = Owner.GetComponentsInChildren<Text>().ToArray();
        var theirs = Original.GetComponentsInChildren<Text>().ToArray();
        for (var i = 0; i < mine.Length && i < theirs.Length; i++)
        {
            mine[i].Value = theirs[i].Value;
            mine[i].Font = theirs[i].Font;
        }

        if (Owner.GetComponent<Image>() is { } image && Original.GetComponent<Image>() is { } original)
        {
            image.Color = original.Color;
        }
    }
}
