using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Hosting;

/// <summary>The title scene's one behaviour: it loads the main scene as soon as it starts.</summary>
public sealed class Title : Behaviour
{
    protected override void Start() => Scene.LoadScene(GameLauncher.MainSceneName);
}
