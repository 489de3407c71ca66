namespace Lyrevale.Game.Sound;

/// <summary>
/// How each of the 47 topics feels, for the songs' tunes: valence from −2 (grief) to +2 (joy) and energy from
/// 0 (still) to 2 (lively), by topic number.
/// </summary>
public static class TopicMoods
{
    private static readonly (sbyte Valence, byte Energy)[] Moods =
    [
        (2, 1),   // love
        (1, 0),   // affection
        (-1, 0),  // one-sided love
        (0, 2),   // work
        (2, 1),   // friendship
        (-2, 0),  // heartbreak
        (0, 1),   // society
        (1, 2),   // journey
        (1, 0),   // family
        (2, 1),   // marriage
        (1, 2),   // school
        (-1, 0),  // hometown
        (-2, 0),  // death
        (-2, 0),  // parting
        (2, 1),   // reunion
        (2, 1),   // meeting
        (2, 2),   // success
        (-1, 1),  // failure
        (-1, 0),  // memories
        (1, 1),   // dream
        (-2, 2),  // fear
        (-2, 1),  // trauma
        (2, 2),   // cheering
        (1, 1),   // life
        (-2, 0),  // tears
        (2, 2),   // celebration
        (-1, 0),  // the past
        (-2, 0),  // sorrow
        (2, 2),   // joy
        (2, 2),   // fun
        (2, 1),   // happiness
        (-2, 1),  // darkness
        (-1, 2),  // quarrel
        (1, 2),   // youth
        (-1, 0),  // sigh
        (-2, 1),  // pain
        (1, 0),   // peace
        (2, 1),   // smile
        (1, 0),   // a place to belong
        (1, 1),   // believing
        (-2, 0),  // loneliness
        (-1, 0),  // giving up
        (1, 0),   // warmth
        (1, 2),   // passion
        (-1, 2),  // jealousy
        (-1, 1),  // anxiety
        (-1, 2),  // running away
    ];

    public static int Count => Moods.Length;

    /// <summary>−2..2; an unknown topic is neutral.</summary>
    public static int Valence(int topic) => (uint)topic < (uint)Moods.Length ? Moods[topic].Valence : 0;

    /// <summary>0..2; an unknown topic is calm.</summary>
    public static int Energy(int topic) => (uint)topic < (uint)Moods.Length ? Moods[topic].Energy : 0;
}
