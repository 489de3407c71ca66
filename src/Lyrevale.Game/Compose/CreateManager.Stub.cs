using Lyrevale.Engine.Animation;
using Lyrevale.Engine.Core;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;

namespace Lyrevale.Game.Compose;

/// <summary>
/// The composition manager as far as the room view and the figures read it. The compose cycle brings the
/// real manager; these members keep their names and defaults there.
/// </summary>
public sealed partial class CreateManager : Behaviour
{
    /// <summary>A composition is running.</summary>
    public bool CreatingFlag;

    /// <summary>The two picked topics, −1 = not picked.</summary>
    public int[] SelectInspiID = [-1, -1];

    /// <summary>The avatar's animator (bools "Create", "CreateAloha", "CreateTycoon").</summary>
    public Animator? PlayerAnim;

    public static CreateManager? instance => InstanceSlot<CreateManager>.Value;

    public override int UpdateOrder => FrameOrder.Create;

    protected override void Awake()
    {
        ClaimInstance<CreateManager>();
    }

    /// <summary>A topic's name in the current language; empty for another language or an unknown topic.</summary>
    public string GetInspiName(int id)
    {
        var lang = GameDataManager.instance?.CrntLangType ?? LangType.ja;
        var names = TopicTables.GetInspiNames(lang);
        return id >= 0 && id < names.Count ? names[id] : string.Empty;
    }
}
