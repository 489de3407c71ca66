using System.Diagnostics;
using Lyrevale.Desktop.Audio;
using Lyrevale.Desktop.Input;
using Lyrevale.Desktop.Platform;
using Lyrevale.Desktop.Platform.Notifications;
using Lyrevale.Desktop.Platform.Sharing;
using Lyrevale.Desktop.Platform.Web;
using Lyrevale.Desktop.Rendering;
using Lyrevale.Desktop.Text;
using Lyrevale.Engine.Audio;
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Randomness;
using Lyrevale.Engine.Services;
using Lyrevale.Game.Ads.House;
using Lyrevale.Game.Hosting;
using Lyrevale.Game.Shop;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// The window and its loop. Each frame: input → scene step → draw. A minimised or hidden window is the
/// application's pause (the scene is not stepped); closing the window pauses the scene and saves the store.
/// </summary>
internal sealed class LyrevaleGame : Microsoft.Xna.Framework.Game
{
    private static readonly TouchCollection NoTouches = new([]);
    private static readonly TimeSpan PausedPoll = TimeSpan.FromMilliseconds(50);
    private const int BlankFrames = 2;
    private const int IconSize = 64;

    private readonly RunContext _run;
    private readonly GraphicsDeviceManager _graphics;
    private readonly InputMapper _input = new(SdlInputWatch.Instance);
    private readonly System.Text.StringBuilder _typed = new();
    private readonly AwayFilter _awayFilter = new();
    private readonly WindowPlacementFile _placementFile;
    private readonly WindowPlacement _placement;
    private readonly RaiseRequest _raiseRequest;
    private SceneDirector? _director;
    private Task<SceneParts>? _parts;
    private IPreferenceStore? _store;

    /// <summary>The scene last put on screen.</summary>
    private Scene? _shownScene;
    private SceneRenderer? _renderer;
    private FontLibrary? _fonts;
    private IAudioService? _audio;
    private PictureCache? _sounds;
    private DesktopNotificationService? _notifications;
    private RuntimePictures? _pictures;
    private SpriteImage? _appIcon;
    private BackBufferCapture? _capture;
    private HttpWebService? _web;
    private RenderTarget2D? _shot;
    private SpriteBatch? _blit;
    private WindowPlacement? _windowed;
    private PlacementCheck? _placementCheck;
    private readonly Stopwatch _wallClock = Stopwatch.StartNew();
    private FramePacer _pacer = new(FramePacer.DefaultRefresh);
    private int _seenActivity;
    private int _seenWindowEvents;
    private GlxSurface? _surface;
    private WindowShow _show;
    private int? _scriptDoneFrame;
    private bool _prepared;
    private bool _frameFitted;
    private int _blankFrames;
    private bool _iconSet;
    private int _frames;
    private bool _paused;
    private bool _closed;
    private bool _resizing;
    private volatile bool _exitRequested;

    public LyrevaleGame(RunContext run)
    {
        _run = run;
        _placementFile = new WindowPlacementFile(run.DataDirectory, run.Log);
        _raiseRequest = new RaiseRequest(run.DataDirectory);

        // The window takes its size before the graphics device exists: a window resized after its first frames
        // shows a frame or two drawn for the old size.
        _placement = IsScreenshot || IsBenchmark ? WindowPlacement.Default(Screens()[0]) : WindowPlacement.Resolve(run.Placement.GetAwaiter().GetResult(), Screens());
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _placement.Width,
            PreferredBackBufferHeight = _placement.Height,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = !IsScreenshot && !IsBenchmark,
        };

        // Frames are drawn over the last one where nothing changed: the back buffer must keep its pixels when a
        // picture is drawn into another target in between (the framework would otherwise clear it).
        _graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = "Lyrevale";
        Window.AllowUserResizing = true;
        Exiting += OnExiting;

        // Without a display SDL falls back to an invisible window: fine for a screenshot, useless to a player.
        if (!IsScreenshot && SdlWindowFlags.VideoDriver() == "offscreen")
        {
            throw new InvalidOperationException("no display was found (set DISPLAY or WAYLAND_DISPLAY)");
        }

        _parts = Task.Run(MakeScene);
    }

    /// <summary>True once the window and its graphics device exist: failures before that are failures to open the window.</summary>
    public bool HasWindow { get; private set; }

    public int ExitCode { get; private set; }

    private Scene? CurrentScene => _director?.Current;

    private bool IsScreenshot => _run.Options.ScreenshotPath is not null;

    private bool IsBenchmark => _run.Options.BenchmarkFrames is not null;

    /// <summary>Asks the loop to close as the window's close button would (safe from a signal handler).</summary>
    public void RequestExit() => _exitRequested = true;

    protected override void LoadContent()
    {
        HasWindow = true;
        StartTimeline.Mark(_run.Log, "window and graphics device up");
        PlaceWindow();
        _run.Log.Debug($"Window {Window.ClientBounds.Width}x{Window.ClientBounds.Height} on the {SdlWindowFlags.VideoDriver() ?? "unknown"} video driver, {GraphicsDevice.Adapter.Description}.");

        // Throws when the save could not be opened: the window, not shown yet, then never is.
        var parts = _parts!.GetAwaiter().GetResult();
        Adopt(parts);
        _renderer = new SceneRenderer(GraphicsDevice, parts.Pictures, parts.Fonts, _run.Log);
        if (!IsScreenshot)
        {
            _surface = GlxSurface.Current();
            _renderer.UseSurface(_surface);
            _renderer.CheckRedraw = _run.Options.CheckRedraw;
            _run.Log.Debug(_renderer.DrawsInPlace
                ? $"The renderer is {_surface!.Renderer}: frames are drawn in place and only what changed is shown."
                : $"The renderer is {_surface?.Renderer ?? "not a GLX one"}: frames are drawn through a picture of the window and swapped.");
        }

        if (IsScreenshot)
        {
            _shot = new RenderTarget2D(GraphicsDevice, (int)ViewMapping.DesignWidth, (int)ViewMapping.DesignHeight, false, SurfaceFormat.Color, DepthFormat.None);
            _blit = new SpriteBatch(GraphicsDevice);
        }

        _pacer = new FramePacer(SdlDisplay.RefreshRate(Window.Handle) ?? FramePacer.DefaultRefresh);
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.TextInput += (_, e) => _typed.Append(e.Character);
        if (!IsScreenshot && !SdlInputWatch.Install())
        {
            _run.Log.Warning("SDL's event watch is not available: very short clicks and key presses may be missed, and drags may not follow the pointer");
        }
    }

    /// <summary>
    /// The scene and the services it is built with, made on a worker while the window and its graphics device come
    /// up. Nothing here touches the window or the device (fonts are measured from their files; audio is OpenAL,
    /// which the window does not use); the loop takes everything over once <see cref="LoadContent"/> has waited.
    /// </summary>
    private SceneParts MakeScene()
    {
        var fonts = FontLibrary.FromSystem(_run.Log);
        StartTimeline.Mark(_run.Log, "fonts planned");
        var save = _run.Save.Wait();
        // Clips are kept beside the pictures, keyed by the code that synthesises them.
        var sounds = PictureCache.Open(PictureCache.VersionOf(typeof(Synth), typeof(Game.Sound.SoundClips)), _run.Log, kind: "sounds");
        var audio = OpenAlAudioService.Create(_run.Log, sounds);
        var services = new ServiceRegistry();
        services.Set<ITextMeasurer>(new FontTextMeasurer(fonts));
        services.Set(audio);
        var settings = GameSettingsFile.LoadAll(_run.DataDirectory, _run.Log);
        services.Set(settings.Store);
        services.Set(settings.Adverts);
        services.Set<IAdvertService>(new HouseAdverts(settings.Adverts.Enabled));
        services.Set<IDiamondStore>(new SimulatedDiamondStore());
        services.Set<IUrlOpener>(new SystemUrlOpener(_run.Log));
        var notifications = CreateNotifications(save.Store);
        services.Set<INotificationService>(notifications);
        var pictures = new RuntimePictures(_run.Sprites, name => _run.Kit.Value.TryDraw(name, out var a) ? a : null, _run.Log);
        var capture = new BackBufferCapture(_run.Log);
        services.Set<IPictureService>(pictures);
        services.Set<IScreenCapture>(capture);
        services.Set<IShareService>(new DesktopShareService(_run.Log));
        services.Set<IClipboard>(new SdlClipboard(_run.Log));
        services.Set<IAppFolders>(new DesktopAppFolders(_run.DataDirectory));
        var serviceSettings = GameSettingsFile.LoadServices(_run.DataDirectory, _run.Log);
        services.Set(serviceSettings.Share);
        services.Set(serviceSettings.Promotion);
        services.Set(serviceSettings.Attribution);
        var web = new HttpWebService(_run.Log);
        services.Set<IWebService>(web);
        services.Set<IAttributionService>(new LocalAttributionLog(_run.DataDirectory, _run.Log));
        if (save.Backups is not null)
        {
            services.Set<ISaveBackups>(save.Backups);
        }

        var platform = new GamePlatform(save.Store, _run.Clock, new SeededRandom(_run.Clock.Seed()), _run.Log, services);
        // The window opens on the title, which stands while the main scene is made; a screenshot or a benchmark
        // starts on the main scene.
        var first = IsScreenshot || IsBenchmark ? GameLauncher.MainSceneName : GameLauncher.TitleSceneName;
        var director = GameLauncher.CreateDirector(platform, new GameLaunchOptions(_run.Options.Language, _run.Options.ReducedMotion, _run.Options.Debug || settings.Debug), firstScene: first);
        director.SceneLoaded += scene => _run.Log.Debug($"The scene {scene.Name} was loaded.");
        StartTimeline.Mark(_run.Log, "scene built");
        var parts = new SceneParts(save.Store, fonts, sounds, audio, notifications, pictures, capture, web, director);
        try
        {
            director.Start();
        }
        catch
        {
            Adopt(parts);
            throw;
        }

        StartTimeline.Mark(_run.Log, "scene started");
        return parts;
    }

    private void Adopt(SceneParts parts)
    {
        (_store, _fonts, _sounds, _audio, _notifications, _pictures, _capture, _web, _director) = parts;
    }

    private sealed record SceneParts(IPreferenceStore Store, FontLibrary Fonts, PictureCache? Sounds, IAudioService Audio, DesktopNotificationService Notifications, RuntimePictures Pictures, BackBufferCapture Capture, HttpWebService Web, SceneDirector Director);

    protected override void Update(GameTime gameTime)
    {
        if (_exitRequested)
        {
            Exit();
            return;
        }

        if (!_iconSet)
        {
            // Set once the framework has set its own, at the first frame.
            _iconSet = true;
            SetIcon();
        }

        (_audio as OpenAlAudioService)?.Update();
        var flags = SdlWindowFlags.Get(Window.Handle);
        var away = _awayFilter.Update(flags is { } f && SdlWindowFlags.IsAway(f), gameTime.ElapsedGameTime.TotalSeconds);
        if (away != _paused)
        {
            if (away)
            {
                PauseApplication();
            }
            else
            {
                ResumeApplication();
            }
        }

        if (!IsScreenshot && _raiseRequest.Poll(gameTime.ElapsedGameTime.TotalSeconds))
        {
            _run.Log.Debug("Another start on this save folder: the window comes forward.");
            SdlWindow.Raise(Window.Handle);
        }

        SyncBackBuffer();
        CheckPlacement(gameTime.ElapsedGameTime.TotalSeconds, flags);

        // The game's own timer: a song finishing while the window is minimised is announced on time.
        _notifications?.Tick(_run.Clock.Now);

        if (_paused || CurrentScene is null)
        {
            // Nothing is drawn, so nothing waits for the display: idle instead of spinning.
            SuppressDraw();
            Thread.Sleep(PausedPoll);
            return;
        }

        Pace();

        var client = Window.ClientBounds;
        var touches = TouchPanel.GetCapabilities().IsConnected ? TouchPanel.GetState() : NoTouches;
        _input.Map(CurrentScene.Input, ViewMapping.Fit(client.Width, client.Height), Mouse.GetState(), Keyboard.GetState(), touches, IsActive);
        CurrentScene.Input.SetTypedText(_typed.ToString());
        _typed.Clear();
        if (_input.FullScreenToggled && !IsScreenshot)
        {
            ToggleFullScreen();
        }

        var dt = FrameClock.Step(gameTime.ElapsedGameTime.TotalSeconds, IsScreenshot || IsBenchmark);
        if (CurrentScene.Name == GameLauncher.MainSceneName)
        {
            _run.Script?.Tick(CurrentScene, dt * CurrentScene.Clock.TimeScale);
            if (IsBenchmark && _run.Script is { IsDone: true } && _scriptDoneFrame is null)
            {
                // The benchmark's steady frames are those after the script has brought the game to its state.
                _scriptDoneFrame = _frames;
                StartTimeline.Mark(_run.Log, "script done");
            }
        }

        // The title's frame, which loads the main scene, waits until the title is on screen.
        if (CurrentScene.Name != GameLauncher.TitleSceneName || _shownScene == CurrentScene)
        {
            _director!.Step(dt);
        }

        PrepareFrame();
        base.Update(gameTime);
    }

    /// <summary>
    /// Waits for the frame's turn (the display's refresh; a few frames a second while another window has the focus
    /// and nothing happens over this one). Not for screenshots and benchmarks, which run as fast as they can.
    /// </summary>
    private void Pace()
    {
        if (IsScreenshot || IsBenchmark)
        {
            return;
        }

        var now = _wallClock.Elapsed.TotalSeconds;
        if (SdlInputWatch.WindowEvents != _seenWindowEvents)
        {
            _seenWindowEvents = SdlInputWatch.WindowEvents;
            _pacer.Invalidate();
        }

        if (SdlInputWatch.Activity != _seenActivity)
        {
            _seenActivity = SdlInputWatch.Activity;
            _pacer.Input(now);
        }

        var wait = _pacer.WaitBefore(IsActive, now);
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }

        _pacer.FrameStarted(_wallClock.Elapsed.TotalSeconds);
    }

    /// <summary>Works the window's frame out now, and skips drawing it when it would show what is already there.</summary>
    private void PrepareFrame()
    {
        if (IsScreenshot || _renderer is null || CurrentScene is null || _blankFrames < BlankFrames)
        {
            return;
        }

        var pp = GraphicsDevice.PresentationParameters;
        _renderer.Prepare(CurrentScene, ViewMapping.Fit(pp.BackBufferWidth, pp.BackBufferHeight));
        _prepared = true;
        var changed = _renderer.Changed;
        _pacer.FramePrepared(changed);
        if (!IsBenchmark && !_pacer.ShouldPresent(changed || _capture is { HasWaiting: true }))
        {
            SuppressDraw();
        }
    }

    /// <summary>
    /// Presents nothing until the back buffer has the window's size: on the first frames the window system may
    /// not have resized the window yet, and a frame shown then lands cut off at the top with black below.
    /// </summary>
    protected override bool BeginDraw()
    {
        if (!IsScreenshot)
        {
            var pp = GraphicsDevice.PresentationParameters;
            var client = Window.ClientBounds;
            if (client.Width != pp.BackBufferWidth || client.Height != pp.BackBufferHeight)
            {
                return false;
            }

            if (_blankFrames == 0 && SdlWindow.ServerSize(Window.Handle) is { } server && server != (pp.BackBufferWidth, pp.BackBufferHeight))
            {
                return false;
            }
        }

        return base.BeginDraw();
    }

    /// <summary>Shows the frame drawn: only the areas drawn again when the renderer drew it in place, else by a swap.</summary>
    protected override void EndDraw()
    {
        if (_show == WindowShow.Parts && _surface is not null && _renderer is not null)
        {
            _show = WindowShow.Swap;
            var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
            foreach (var r in _renderer.LastDirty)
            {
                _surface.ShowPart(r.X, r.Y, r.Width, r.Height, height);
            }

            return;
        }

        base.EndDraw();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (CurrentScene is null || _renderer is null)
        {
            return;
        }

        var pp = GraphicsDevice.PresentationParameters;
        if (_shot is null && _blankFrames < BlankFrames)
        {
            // The driver's surface may still have the size the window was created with: its first frames
            // come out cut off and misplaced. Black ones show nothing amiss while it catches up.
            _blankFrames++;
            GraphicsDevice.Clear(Color.Black);
            base.Draw(gameTime);
            return;
        }

        if (_shot is null)
        {
            if (!_prepared)
            {
                _renderer.Prepare(CurrentScene, ViewMapping.Fit(pp.BackBufferWidth, pp.BackBufferHeight));
            }

            _show = _renderer.SubmitToWindow(_pacer.PixelsLost, _wallClock.Elapsed.TotalSeconds);

            _prepared = false;
            _pacer.Presented();
            _capture?.Serve(GraphicsDevice);
            base.Draw(gameTime);
            if (++_frames == 1)
            {
                StartTimeline.Mark(_run.Log, "first frame drawn");
                StartTimeline.Memory(_run.Log, _renderer.TextureBytes, _fonts?.FileBytes ?? 0);
            }

            if (_shownScene != CurrentScene)
            {
                _shownScene = CurrentScene;
                StartTimeline.Mark(_run.Log, $"{CurrentScene.Name} first drawn");
            }

            if (_frames >= _run.Options.BenchmarkFrames)
            {
                StartTimeline.Mark(_run.Log, "frames done");
                if (_run.Options.CheckRedraw)
                {
                    _run.Log.Debug(_renderer.DrawsInPlace
                        ? $"Frames drawn in part and checked against the whole: {_renderer.Redrawn.Frames - _renderer.Redrawn.Whole}, {_renderer.RedrawMismatches} of them different."
                        : "Frames are drawn through a picture of the window here: the partial redraw was not checked.");
                    ExitCode = _renderer.RedrawMismatches > 0 ? 1 : ExitCode;
                }

                if (_scriptDoneFrame is { } scriptDone)
                {
                    _run.Log.Debug($"Steady frames after the script: {_frames - scriptDone}.");
                }

                StartTimeline.Memory(_run.Log, _renderer.TextureBytes, _fonts?.FileBytes ?? 0);
                var (drawn, whole, pixels) = _renderer.Redrawn;
                _run.Log.Debug($"Last frame: {_renderer.LastCost}; outlined lines drawn into pictures over the run: {_renderer.Texts.BakeCount}; frames drawn {drawn}, {whole} of them whole, {pixels / Math.Max(1, drawn)} pixels drawn again a frame on average ({pp.BackBufferWidth}×{pp.BackBufferHeight} window).");
                Exit();
            }

            return;
        }

        // Screenshots render the design space at its own size, whatever the window's.
        GraphicsDevice.SetRenderTarget(_shot);
        _renderer.Draw(CurrentScene, ViewMapping.Fit(_shot.Width, _shot.Height));
        GraphicsDevice.SetRenderTarget(null);
        ShowShot(pp);
        _capture?.Serve(GraphicsDevice);
        base.Draw(gameTime);

        if (++_frames >= _run.Options.Frames)
        {
            try
            {
                ScreenshotWriter.Write(_shot, _run.Options.ScreenshotPath!);
                _run.Log.Debug($"Screenshot written to {_run.Options.ScreenshotPath} after {_frames} frames.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _run.Log.Error($"The screenshot could not be written to {_run.Options.ScreenshotPath}: {e.Message}");
                ExitCode = 1;
            }

            Exit();
        }
    }

    private void ShowShot(PresentationParameters pp)
    {
        var view = ViewMapping.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        var (x, y, w, h) = view.Viewport;
        GraphicsDevice.Clear(Color.Black);
        _blit!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp);
        _blit.Draw(_shot, new Rectangle(x, y, w, h), Color.White);
        _blit.End();
    }

    private void PauseApplication()
    {
        _run.Log.Debug("The window is minimised or hidden: the game pauses.");
        _paused = true;
        (_audio as OpenAlAudioService)?.Suspend();
        CurrentScene?.Pause();
        SaveStore();
    }

    private void ResumeApplication()
    {
        _run.Log.Debug("The window is back: the game resumes.");
        _paused = false;
        (_audio as OpenAlAudioService)?.Resume();
        CurrentScene?.Resume();
        ResetElapsedTime();
    }

    private void OnExiting(object? sender, EventArgs e)
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        CurrentScene?.Pause();
        if (!IsScreenshot)
        {
            _notifications?.HandOff(_run.Clock.Now);
        }

        SaveStore();
        if (!IsScreenshot && !IsBenchmark && CurrentScene is not null)
        {
            _placementFile.Save(CurrentPlacement());
        }
    }

    private void SaveStore()
    {
        try
        {
            _store?.Save();
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException or System.Data.Common.DbException)
        {
            _run.Log.Error($"The save could not be written: {e.Message}");
        }
    }

    private DesktopNotificationService CreateNotifications(IPreferenceStore store)
    {
        var command = DesktopEntryInstaller.CurrentCommand();
        var tokens = Path.Combine(_run.DataDirectory, NotifyToken.FolderName);
        var service = new DesktopNotificationService(_run.Log, store, new UserTimer(_run.Log), command, tokenFolder: tokens);
        service.SetIcon(AppIcon(NotifyCommand.IconSize).Rgba, NotifyCommand.IconSize);
        return service;
    }

    /// <summary>The game's icon at a size, from the picture cache when it has it: drawing it would load the drawing library.</summary>
    private SpriteImage AppIcon(int size)
    {
        if (_appIcon is { } kept && kept.Width == size)
        {
            return kept;
        }

        SpriteImage? Draw()
        {
            var art = Art.Ui.AppIcon.Draw(size);
            return new SpriteImage(art.Name, art.Width, art.Height, art.Rgba, 0, 0, 0, 0);
        }

        _appIcon = (_run.Sprites is CachedSpriteSource { Cache: { } cache } ? cache.Get($"AppIcon@{size}", Draw) : null) ?? Draw()!;
        return _appIcon;
    }

    private void PlaceWindow()
    {
        var screens = Screens();
        var placement = _placement;
        var home = screens.FirstOrDefault(s => s.Overlap(placement.Outer) > 0, screens[0]);
        SdlWindow.SetMinimumSize(Window.Handle,
            Math.Min(WindowPlacement.MinWidth, home.Width - placement.FrameLeft - placement.FrameRight),
            Math.Min(WindowPlacement.MinHeight, home.Height - placement.FrameTop - placement.FrameBottom));
        var client = Window.ClientBounds;
        if (client.Width != placement.Width || client.Height != placement.Height)
        {
            _graphics.PreferredBackBufferWidth = placement.Width;
            _graphics.PreferredBackBufferHeight = placement.Height;
            _graphics.ApplyChanges();
        }

        // Before the window is shown SDL knows no frame, and the window manager puts the frame's corner at the
        // asked point: ask for the frame's corner, as it was last time, so the client area lands where it was.
        if (SdlWindow.Frame(Window.Handle) is null)
        {
            Window.Position = new Point(placement.X - placement.FrameLeft, placement.Y - placement.FrameTop);
        }
        else
        {
            Window.Position = new Point(placement.X, placement.Y);
        }

        _windowed = placement with { FullScreen = false };
        _placementCheck = IsScreenshot || IsBenchmark || placement.FullScreen ? null : new PlacementCheck(placement.X, placement.Y);
        if (placement.FullScreen)
        {
            ToggleFullScreen();
        }
    }

    /// <summary>Brings a window the window manager put elsewhere back to its remembered place, in the first frames.</summary>
    private void CheckPlacement(double dt, uint? flags)
    {
        if (_placementCheck is null || _placementCheck.Done || flags is { } f && (f & SdlWindowFlags.Hidden) != 0)
        {
            return;
        }

        // Once the real frame is known the remembered place may leave the title bar off screen: fit it again.
        if (!_frameFitted && SdlWindow.Frame(Window.Handle) is { } frame && _windowed is not null)
        {
            _frameFitted = true;
            var fitted = WindowPlacement.Resolve(_windowed.WithFrame(frame), Screens());
            if ((fitted.X, fitted.Y) != (_windowed.X, _windowed.Y))
            {
                _windowed = fitted;
                _placementCheck = new PlacementCheck(fitted.X, fitted.Y);
            }
        }

        if (_placementCheck.Step(SdlWindow.Position(Window.Handle), dt) is { } ask)
        {
            _run.Log.Debug($"The window opened away from its place; moving it to {ask.X},{ask.Y}.");
            SdlWindow.SetPosition(Window.Handle, ask.X, ask.Y);
        }
    }

    /// <summary>The game's own icon on the window (the task bar and the window switcher show it), not the framework's.</summary>
    private void SetIcon()
    {
        var icon = AppIcon(IconSize);
        var rgba = (byte[])icon.Rgba.Clone();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // The art kit's pixels carry premultiplied alpha; a window icon takes straight alpha.
            var a = rgba[i + 3];
            if (a is > 0 and < 255)
            {
                rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
                rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
                rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
            }
        }

        SdlWindow.SetIcon(Window.Handle, icon.Width, icon.Height, rgba);
    }

    private static IReadOnlyList<ScreenRect> Screens()
    {
        var screens = SdlWindow.UsableDisplays();
        if (screens.Count > 0)
        {
            return screens;
        }

        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return [new ScreenRect(0, 0, display.Width, display.Height)];
    }

    private void ToggleFullScreen()
    {
        _awayFilter.Ignore(AwayFilter.ModeSwitchGrace);
        if (!_graphics.IsFullScreen)
        {
            _windowed = CurrentPlacement() with { FullScreen = false };
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
            _graphics.IsFullScreen = true;
            _graphics.ApplyChanges();
        }
        else
        {
            _graphics.IsFullScreen = false;
            if (_windowed is not null)
            {
                _graphics.PreferredBackBufferWidth = _windowed.Width;
                _graphics.PreferredBackBufferHeight = _windowed.Height;
            }

            _graphics.ApplyChanges();
            if (_windowed is not null)
            {
                Window.Position = new Point(_windowed.X, _windowed.Y);
            }
        }

        _fonts?.ResetAtlases();
    }

    private WindowPlacement CurrentPlacement()
    {
        if (_graphics.IsFullScreen)
        {
            return (_windowed ?? WindowPlacement.Default(1080, 1920)) with { FullScreen = true };
        }

        var client = Window.ClientBounds;
        var frame = SdlWindow.Frame(Window.Handle) ?? _windowed?.Frame ?? FrameExtents.None;
        return new WindowPlacement(Window.Position.X, Window.Position.Y, client.Width, client.Height).WithFrame(frame);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e) => SyncBackBuffer();

    /// <summary>
    /// Keeps the back buffer the size of the window's client area. Also polled each frame: not every window
    /// manager reports a size change (or grants full screen), and a wrong size would crop the picture.
    /// </summary>
    private void SyncBackBuffer()
    {
        if (_resizing)
        {
            return;
        }

        var client = Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0)
        {
            return;
        }

        var pp = GraphicsDevice.PresentationParameters;
        if (client.Width == pp.BackBufferWidth && client.Height == pp.BackBufferHeight)
        {
            return;
        }

        _resizing = true;
        try
        {
            _graphics.PreferredBackBufferWidth = client.Width;
            _graphics.PreferredBackBufferHeight = client.Height;
            _graphics.ApplyChanges();
            _fonts?.ResetAtlases();
        }
        finally
        {
            _resizing = false;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && _director is null && _parts is { } parts)
        {
            // The window failed before the loop took the scene over: the worker's parts are closed here, not left running.
            try
            {
                Adopt(parts.GetAwaiter().GetResult());
            }
            catch (Exception)
            {
                // Reported where the start failed.
            }
        }

        if (disposing)
        {
            _renderer?.Dispose();
            _shot?.Dispose();
            _blit?.Dispose();
            _fonts?.Dispose();
            (_audio as IDisposable)?.Dispose();
            _director?.Dispose();
            _notifications?.Dispose();
            _web?.Dispose();
            _sounds?.Flush(TimeSpan.FromSeconds(5));
        }

        base.Dispose(disposing);
    }
}
