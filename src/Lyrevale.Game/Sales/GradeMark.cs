using Lyrevale.Engine.Core;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Art;

namespace Lyrevale.Game.Sales;

/// <summary>The small mark of a song's grade beside its data line; hidden for a line that names no grade.</summary>
public sealed class GradeMark : Behaviour
{
    public Image? Icon;

    /// <summary>The grade shown, or −1 for none.</summary>
    public int Grade { get; private set; } = -1;

    public void Show(int grade)
    {
        Grade = grade is >= 0 and <= 3 ? grade : -1;
        if (Icon is not null)
        {
            Icon.Enabled = Grade >= 0;
            if (Grade >= 0)
            {
                Icon.Sprite = SpriteNames.GradeIcon(Grade);
            }
        }
    }
}
