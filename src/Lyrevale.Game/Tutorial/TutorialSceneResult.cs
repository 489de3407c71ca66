using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Tutorial;

/// <summary>The tutorial's manager, its typewriter and the root of its overlay.</summary>
public sealed record TutorialSceneResult(TutorialManager Manager, TextController Typewriter, SceneObject TutoWrap);
