namespace Lyrevale.Engine.Core;

/// <summary>Registry of every <see cref="InstanceSlot{T}"/>, so a scene can release the slots it owns.</summary>
internal static class InstanceSlots
{
    private static readonly List<Action<Scene>> Clearers = new();

    public static void Register(Action<Scene> clear)
    {
        lock (Clearers)
        {
            Clearers.Add(clear);
        }
    }

    public static void ReleaseOwnedBy(Scene scene)
    {
        Action<Scene>[] all;
        lock (Clearers)
        {
            all = Clearers.ToArray();
        }

        foreach (var c in all)
        {
            c(scene);
        }
    }
}
