using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Compose;

/// <summary>The coffee bonus on screen: the flames behind the musician, the fired-up face, and the fire cat instead of the cat.</summary>
public sealed class BonusLook
{
    public SceneObject? FireEffect { get; set; }

    public SceneObject? FireFace { get; set; }

    public SceneObject? FireCat { get; set; }

    public SceneObject? Cat { get; set; }

    public void Show(bool on)
    {
        FireEffect?.SetActive(on);
        FireFace?.SetActive(on);
        FireCat?.SetActive(on);
        Cat?.SetActive(!on);
    }
}
