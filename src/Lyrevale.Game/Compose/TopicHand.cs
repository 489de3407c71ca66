using Lyrevale.Engine.Routines;
using Lyrevale.Engine.UI;

namespace Lyrevale.Game.Compose;

/// <summary>
/// The hand of four topic cards: the topic on each card, the card buttons, the caption above them, the two
/// names of the confirmation view and the grade of every pair of topics.
/// </summary>
public sealed class TopicHand
{
    public const int CardCount = 4;

    /// <summary>The topic on each card; all different.</summary>
    public int[] Topics { get; set; } = [-1, -1, -1, -1];

    /// <summary>The card buttons; button k shows card k.</summary>
    public List<InspiBtnCtrl> Cards { get; } = new();

    /// <summary>The routine naming the cards one after another, while it runs.</summary>
    public Routine? Naming { get; set; }

    /// <summary>The selection caption.</summary>
    public Text? Caption { get; set; }

    /// <summary>The two topic names of the confirmation view.</summary>
    public Text?[] ConfirmNames { get; } = new Text?[2];

    /// <summary>Grade of every pair (row: first topic, column: second); -1 on the diagonal.</summary>
    public int[][] Grades { get; set; } = [];

    public void LoadGrades()
    {
        var table = TopicTables.AISHO_DATA;
        Grades = new int[table.Count][];
        for (var i = 0; i < table.Count; i++)
        {
            Grades[i] = table[i].ToArray();
        }
    }

    /// <summary>The grade of topics <paramref name="a"/> and <paramref name="b"/>; -1 when they are not two known topics.</summary>
    public int Grade(int a, int b) =>
        a >= 0 && a < Grades.Length && b >= 0 && b < Grades[a].Length ? Grades[a][b] : -1;

    /// <summary>Deals four different topics of <paramref name="count"/>; <paramref name="fixedHand"/>, when given, replaces them.</summary>
    public void Deal(Func<int, int> random, int count, int[]? fixedHand)
    {
        Array.Fill(Topics, -1);
        for (var k = 0; k < CardCount; k++)
        {
            int t;
            do
            {
                t = random(count);
            }
            while (Array.IndexOf(Topics, t) >= 0);

            Topics[k] = t;
            fixedHand?.CopyTo(Topics, 0);
        }
    }

    /// <summary>Names every card at once from the hand.</summary>
    public void NameCards(Func<int, string> name)
    {
        for (var k = 0; k < Cards.Count && k < CardCount; k++)
        {
            Cards[k].setName(name(Topics[k]), false);
        }
    }

    /// <summary>Names the cards one flip after another, <paramref name="stagger"/> seconds apart.</summary>
    public IEnumerator<Wait> NameCardsOneByOne(Func<int, string> name, float stagger)
    {
        for (var k = 0; k < Cards.Count && k < CardCount; k++)
        {
            Cards[k].setName(name(Topics[k]), true);
            yield return Wait.Seconds(stagger);
        }
    }
}
