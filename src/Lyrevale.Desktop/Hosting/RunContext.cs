using Lyrevale.Art;
using Lyrevale.Desktop.Platform;
using Lyrevale.Desktop.Rendering;
using Lyrevale.Engine.Diagnostics;

using Lyrevale.Game.Hosting;

namespace Lyrevale.Desktop.Hosting;

/// <summary>What the window is started with: the options, the save and the remembered placement being read, and the platform pieces.</summary>
internal sealed record RunContext(DesktopOptions Options, string DataDirectory, SaveOpening Save, Task<WindowPlacement?> Placement, GameLog Log, DesktopLocalClock Clock, ISpriteSource Sprites, Lazy<ArtKit> Kit, SceneScript? Script = null);
