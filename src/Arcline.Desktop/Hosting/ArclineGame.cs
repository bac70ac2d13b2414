using System.Diagnostics;
using Arcline.Desktop.Audio;
using Arcline.Desktop.Input;
using Arcline.Desktop.Rendering;
using Arcline.Desktop.Services;
using Arcline.Desktop.Text;
using Arcline.Game;
using Arcline.Game.Settings;
using Arcline.Game.Store;
using Arcline.Platform.Drawing;
using Arcline.Platform.Input;
using Arcline.Platform.Scenes;
using Arcline.Platform.Services;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace Arcline.Desktop.Hosting;

/// <summary>
/// The window and its frame loop. MonoGame's own fixed step is off: each frame hands the real
/// elapsed time to the runtime, whose clock runs the 0.02 s physics steps. In capture mode every
/// frame is 1/60 s instead, so the same arguments always draw the same picture.
/// </summary>
public sealed class ArclineGame : Microsoft.Xna.Framework.Game
{
    public const int WindowWidth = Letterbox.VirtualWidth;
    public const int WindowHeight = Letterbox.VirtualHeight;

    /// <summary>Frame time of capture mode.</summary>
    public const float CaptureFrameTime = 1f / 60f;

    /// <summary>A longer stall (a dragged window, a debugger) counts as this much, so the game does not leap.</summary>
    public const float MaxFrameTime = 0.25f;

    private const string WindowTitle = "Arcline";
    private const double BytesPerMegabyte = 1024 * 1024;

    /// <summary>Index of the large-object heap in <see cref="GCMemoryInfo.GenerationInfo"/>.</summary>
    private const int LargeObjectGeneration = 3;

    private readonly LaunchOptions options;
    private readonly ReplayHeader start;
    private readonly InputRecording? replay;
    private readonly ReplayFileWriter? record;
    private readonly StartupAssets assets;
    private readonly Action<string> log;
    private readonly GraphicsDeviceManager graphics;
    private readonly FrameTimings? timings;
    private readonly Task<GameSession> sessionOpening;

    private GameSession? session;
    private DesktopApplicationServices? applicationServices;
    private AtlasTextures? atlasTextures;
    private PlainTextures? plainTextures;
    private ShapedTextRasterizer? rasterizer;
    private TextTextures? textTextures;
    private FrameRenderer? renderer;
    private IAudioOutput audio = new SilentAudioOutput();
    private IInputSource? inputSource;
    private HostFrameLoop? frameLoop;
    private Letterbox letterbox = Letterbox.Fit(WindowWidth, WindowHeight);
    private KeyboardState lastKeyboard;
    private int framesDrawn;
    private bool startupGarbageReleased;
    private volatile bool exitRequested;
    private double? startupMilliseconds;
    private double? windowMilliseconds;

    /// <param name="start">The seed and scene of this run, and the level hash a recording keeps.</param>
    /// <param name="record">The open --record file; owned from now on.</param>
    public ArclineGame(LaunchOptions options, ReplayHeader start, InputRecording? replay, ReplayFileWriter? record, StartupAssets assets, Action<string> log)
    {
        this.replay = replay;
        this.record = record;
        this.options = options;
        this.start = start;
        this.assets = assets;
        this.log = log;
        if (options.BenchFrames is { } benchFrames)
        {
            timings = new FrameTimings(benchFrames);
        }
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = WindowWidth,
            PreferredBackBufferHeight = WindowHeight,
            // Capture and benchmark runs measure and draw as fast as they can; a player's run waits for the display.
            SynchronizeWithVerticalRetrace = !options.IsCapture && options.BenchFrames is null,
            HardwareModeSwitch = false,
            IsFullScreen = options.Fullscreen,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = WindowTitle;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => FitLetterbox();
        // The store and runtime need no window, so they open on a worker while the window does.
        sessionOpening = assets.ScenesLoaded.ContinueWith(
            scenes => GameSession.Create(scenes.GetAwaiter().GetResult(), start.Seed, options.DataDir, assets.Sounds, log),
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
    }

    public int ExitCode { get; private set; } = ExitCodes.Success;

    /// <summary>Asks the game to close at its next frame, from any thread (a termination signal): the recording and saves are closed as on a normal exit.</summary>
    public void RequestExit() => exitRequested = true;

    protected override void LoadContent()
    {
        FitLetterbox();
        plainTextures = new PlainTextures(GraphicsDevice);
    }

    /// <summary>
    /// Sets up the game once the workers are done. Until then the window shows a plain black frame
    /// and no game frame runs: the menu's first frame starts its music and timers, and a capture
    /// or replay must count frames from the same first frame on every run.
    /// </summary>
    private void TryFinishLoading()
    {
        if (!assets.IsReady || !sessionOpening.IsCompleted)
        {
            return;
        }
        SceneCatalog scenes;
        FontSet fonts;
        try
        {
            scenes = assets.Scenes;
            fonts = assets.Fonts;
            atlasTextures = new AtlasTextures(GraphicsDevice, assets.TakeAtlas());
        }
        catch (Exception e) when (e is IOException or FormatException or InvalidDataException or UnauthorizedAccessException)
        {
            log($"the game's assets cannot be made: {e.Message}");
            ExitCode = ExitCodes.Failure;
            Exit();
            return;
        }
        rasterizer = new ShapedTextRasterizer(fonts);
        textTextures = new TextTextures(GraphicsDevice, rasterizer);
        renderer = new FrameRenderer(GraphicsDevice, atlasTextures, plainTextures!, textTextures);

        session = sessionOpening.GetAwaiter().GetResult();
        PlugInApplicationServices(session);
        inputSource = InputSources.Create(replay, record, start, session.Input, () => letterbox, () => IsActive);
        frameLoop = new HostFrameLoop(session, inputSource, options);
        if (!options.Mute)
        {
            audio = SoundEffectAudioOutput.OpenOrSilent(session.Audio, log);
        }
        session.Runtime.FrameEnded += audio.Sync;
        DebugDrawing.Of(session.Runtime).Enabled = options.DebugDraw;
        session.Runtime.LoadScene(start.Scene!);
    }

    /// <summary>
    /// The address opener, quitting and the fullscreen switch for the game, and the stand-in
    /// advertiser. The window opens in the mode the player chose in the settings, unless the
    /// command line asks for fullscreen or the run is a capture, which always draws the same.
    /// </summary>
    private void PlugInApplicationServices(GameSession game)
    {
        var build = BuildSettings.Load(GameAssets.ShippedContentRoot);
        var opener = new AddressOpener(new SystemProcessStarter(), AddressOpener.DesktopOpener(), build.StorePageAddress, log);
        applicationServices = new DesktopApplicationServices(build.PackageIdentifier, opener, () => graphics.IsFullScreen, RequestExit);
        game.Runtime.Services.Set<IApplicationServices>(applicationServices);
        if (!options.Fullscreen && !options.IsCapture && options.BenchFrames is null
            && game.Store.GetInt(StoreKeys.Fullscreen, StoreKeys.FullscreenAbsent) == 1)
        {
            applicationServices.RequestedFullscreen = true;
        }
    }

    /// <summary>
    /// Synthesis, the cache and the atlas upload leave large buffers behind, and the large-object
    /// heap is neither compacted nor given back on its own; once the first frame is up and the cache
    /// writes no longer hold the buffers, it is compacted and the freed memory returned to the system.
    /// </summary>
    private void ReleaseStartupGarbageOnce()
    {
        if (startupGarbageReleased || framesDrawn == 0 || !assets.CacheWritesFinished)
        {
            return;
        }
        startupGarbageReleased = true;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    protected override void Update(GameTime gameTime)
    {
        if (exitRequested)
        {
            Exit();
            return;
        }
        ReleaseStartupGarbageOnce();
        timings?.WorkStarted();
        HandleWindowKeys();
        if (session is null)
        {
            base.Update(gameTime);
            return;
        }
        var frameTime = options.IsCapture
            ? CaptureFrameTime
            : Math.Clamp((float)gameTime.ElapsedGameTime.TotalSeconds, 0f, MaxFrameTime);
        // A capture runs unattended: a window in the background must not pause it. A replay
        // puts back the frame times and focus it was recorded with.
        frameLoop!.RunFrame(frameTime, IsActive || options.IsCapture);
        if (replay is not null && session!.Runtime.Clock.FrameCount == replay.FrameCount)
        {
            log($"replay ended: {RunSummary.Describe(session)}");
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        // MonoGame resizes the back buffer after raising ClientSizeChanged, so the fit is checked here too.
        FitLetterbox();
        windowMilliseconds ??= SinceProcessStart();
        if (session is null)
        {
            // Set up here rather than in Update: MonoGame runs one Update before the window shows,
            // and the first game frame must be followed by its own Draw however long the workers took.
            TryFinishLoading();
            GraphicsDevice.Clear(Color.Black);
            base.Draw(gameTime);
            return;
        }
        var frame = renderer!.Render(session!.Runtime, session.Ui, letterbox.Destination.Size);
        renderer.Present(frame, letterbox);
        timings?.WorkEnded();
        base.Draw(gameTime);
        framesDrawn++;
        startupMilliseconds ??= SinceProcessStart();
        assets.BeginCacheWrites();
        if (options.IsCapture && framesDrawn >= (options.CaptureFrames ?? (int?)replay?.FrameCount ?? 1))
        {
            WriteCapture(frame);
            Exit();
        }
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (timings is null)
        {
            return;
        }
        if (framesDrawn == 0)
        {
            return;
        }
        timings.FramePresented();
        if (timings.IsComplete)
        {
            Console.WriteLine(timings.Report(startupMilliseconds ?? 0, letterbox.Destination.Width, letterbox.Destination.Height));
            var memory = GC.GetGCMemoryInfo();
            log($"start-up: first window frame {windowMilliseconds ?? 0:0} ms, first game frame {startupMilliseconds ?? 0:0} ms after the process started; "
                + $"GC heap committed {memory.TotalCommittedBytes / BytesPerMegabyte:0} MB, large-object heap {memory.GenerationInfo[LargeObjectGeneration].SizeAfterBytes / BytesPerMegabyte:0} MB");
            Exit();
        }
    }

    protected override void UnloadContent()
    {
        if (inputSource is not null)
        {
            if (record is not null && session is not null)
            {
                log($"recording ended: {RunSummary.Describe(session)}");
            }
            inputSource.Dispose();
        }
        else
        {
            record?.Dispose();
        }
        audio.Dispose();
        if (session is null && sessionOpening.IsCompletedSuccessfully)
        {
            // Closed before the first game frame: the store opened all the same.
            sessionOpening.Result.Dispose();
        }
        session?.Dispose();
        renderer?.Dispose();
        textTextures?.Dispose();
        rasterizer?.Dispose();
        plainTextures?.Dispose();
        atlasTextures?.Dispose();
        base.UnloadContent();
    }

    private void FitLetterbox()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        letterbox = Letterbox.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    /// <summary>F11 and Alt+Enter switch between the window and borderless fullscreen, as does the game's settings switch; F3 shows or hides the debug overlay.</summary>
    private void HandleWindowKeys()
    {
        var keyboard = Keyboard.GetState();
        var alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        var toggle = WentDown(keyboard, Keys.F11) || (alt && WentDown(keyboard, Keys.Enter));
        if (WentDown(keyboard, Keys.F3) && session is not null)
        {
            var overlay = DebugDrawing.Of(session.Runtime);
            overlay.Enabled = !overlay.Enabled;
        }
        lastKeyboard = keyboard;
        var wanted = toggle ? !graphics.IsFullScreen : graphics.IsFullScreen;
        if (applicationServices?.RequestedFullscreen is { } requested)
        {
            applicationServices.RequestedFullscreen = null;
            wanted = requested;
        }
        if (wanted == graphics.IsFullScreen)
        {
            return;
        }
        // One setting per ApplyChanges: switching mode and size together is unreliable on SDL.
        graphics.IsFullScreen = wanted;
        graphics.ApplyChanges();
        if (!graphics.IsFullScreen)
        {
            graphics.PreferredBackBufferWidth = WindowWidth;
            graphics.PreferredBackBufferHeight = WindowHeight;
            graphics.ApplyChanges();
        }
        FitLetterbox();
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private bool WentDown(in KeyboardState keyboard, Keys key) => keyboard.IsKeyDown(key) && !lastKeyboard.IsKeyDown(key);

    private void WriteCapture(RenderTarget2D frame)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(options.CapturePath!));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            using var file = File.Create(options.CapturePath!);
            frame.SaveAsPng(file, frame.Width, frame.Height);
            log($"Captured frame {framesDrawn} ({frame.Width}x{frame.Height}) to {options.CapturePath}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Could not write the capture '{options.CapturePath}': {e.Message}");
            ExitCode = ExitCodes.Failure;
        }
    }
}
