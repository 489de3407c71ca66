using Lyrevale.Engine.Core;

namespace Lyrevale.Game.Device;

/// <summary>What the share part of the scene made: the manager, the share panel and the game's share button.</summary>
public sealed record ShareSceneParts(SocialManager Social, SharePanelCtrl Panel, SceneObject TitleShareBtn);
