using System.Diagnostics;
using Arcline.Desktop.Audio;
using Arcline.Desktop.Input;
using Arcline.Desktop.Rendering;
using Arcline.Desktop.Text;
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

    private readonly LaunchOptions options;
    private readonly SceneCatalog scenes;
    private readonly ReplayHeader start;
    private readonly InputRecording? replay;
    private readonly ReplayFileWriter? record;
    private readonly StartupAssets assets;
    private readonly Action<string> log;
    private readonly GraphicsDeviceManager graphics;
    private readonly FrameTimings? timings;

    private GameSession? session;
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
    private volatile bool exitRequested;
    private double? startupMilliseconds;

    /// <param name="start">The seed and scene of this run, and the level hash a recording keeps.</param>
    /// <param name="record">The open --record file; owned from now on.</param>
    public ArclineGame(LaunchOptions options, SceneCatalog scenes, ReplayHeader start, InputRecording? replay, ReplayFileWriter? record, StartupAssets assets, Action<string> log)
    {
        this.replay = replay;
        this.record = record;
        this.options = options;
        this.scenes = scenes;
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
    }

    public int ExitCode { get; private set; } = ExitCodes.Success;

    /// <summary>Asks the game to close at its next frame, from any thread (a termination signal): the recording and saves are closed as on a normal exit.</summary>
    public void RequestExit() => exitRequested = true;

    protected override void LoadContent()
    {
        FitLetterbox();
        var atlas = assets.Atlas;
        atlasTextures = new AtlasTextures(GraphicsDevice, atlas);
        plainTextures = new PlainTextures(GraphicsDevice);
        rasterizer = new ShapedTextRasterizer(assets.Fonts);
        textTextures = new TextTextures(GraphicsDevice, rasterizer);
        renderer = new FrameRenderer(GraphicsDevice, atlasTextures, plainTextures, textTextures);

        session = GameSession.Create(scenes, start.Seed, options.DataDir, assets.Sounds, log);
        inputSource = InputSources.Create(replay, record, start, session.Input, () => letterbox, () => IsActive);
        frameLoop = new HostFrameLoop(session, inputSource, options);
        if (!options.Mute)
        {
            audio = SoundEffectAudioOutput.OpenOrSilent(session.Audio, log);
        }
        session.Runtime.FrameEnded += audio.Sync;
        session.Runtime.LoadScene(start.Scene!);
    }

    protected override void Update(GameTime gameTime)
    {
        if (exitRequested)
        {
            Exit();
            return;
        }
        timings?.WorkStarted();
        HandleWindowKeys();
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
        var frame = renderer!.Render(session!.Runtime, session.Ui, letterbox.Destination.Size);
        renderer.Present(frame, letterbox);
        timings?.WorkEnded();
        base.Draw(gameTime);
        framesDrawn++;
        startupMilliseconds ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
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
        timings.FramePresented();
        if (timings.IsComplete)
        {
            Console.WriteLine(timings.Report(startupMilliseconds ?? 0, letterbox.Destination.Width, letterbox.Destination.Height));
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

    /// <summary>F11 and Alt+Enter switch between the window and borderless fullscreen.</summary>
    private void HandleWindowKeys()
    {
        var keyboard = Keyboard.GetState();
        var alt = keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);
        var toggle = WentDown(keyboard, Keys.F11) || (alt && WentDown(keyboard, Keys.Enter));
        lastKeyboard = keyboard;
        if (!toggle)
        {
            return;
        }
        // One setting per ApplyChanges: switching mode and size together is unreliable on SDL.
        graphics.IsFullScreen = !graphics.IsFullScreen;
        graphics.ApplyChanges();
        if (!graphics.IsFullScreen)
        {
            graphics.PreferredBackBufferWidth = WindowWidth;
            graphics.PreferredBackBufferHeight = WindowHeight;
            graphics.ApplyChanges();
        }
        FitLetterbox();
    }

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
