using Arcline.Desktop.Hosting;
using Arcline.Platform;
using Arcline.Platform.Drawing;
using Arcline.Platform.Ui;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Arcline.Desktop.Rendering;

/// <summary>
/// Draws one frame of the runtime into a render target the size of the letterboxed picture:
/// the world through the main camera, the canvases seen through a camera, the glitches (when the
/// camera carries one that is active) and then the overlay canvases, which no glitch touches.
/// <see cref="Present"/> puts the result into the window between the bars.
/// A glitching frame draws its world and composes its glitch at a fraction of the resolution,
/// then stretches the result over the frame: the torn, drifting picture hides the softness, and
/// a software rasteriser at 1080p could not otherwise draw the picture twice more in a frame.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly WorldRenderer world;
    private readonly UiRenderer ui;
    private readonly DebugOverlayRenderer debug;
    private readonly GlitchCompositor glitch = new();
    /// <summary>How many times smaller, in each direction, a glitching frame is drawn.</summary>
    public const int GlitchResolutionDivisor = 2;

    private RenderTarget2D? scene;
    private RenderTarget2D? composed;
    private RenderTarget2D? glitchScene;
    private RenderTarget2D? glitchComposed;

    public FrameRenderer(GraphicsDevice device, AtlasTextures atlas, PlainTextures plain, TextTextures texts)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        world = new WorldRenderer(atlas, plain);
        ui = new UiRenderer(atlas, plain, texts);
        debug = new DebugOverlayRenderer(plain);
    }

    /// <summary>Pictures drawn by the last frame: world and interface.</summary>
    public int DrawnCount => world.DrawnCount + ui.DrawnCount;

    /// <summary>Draws the runtime's current state; returns the target holding the finished frame (valid until the next call).</summary>
    public RenderTarget2D Render(GameRuntime runtime, UiSystem uiSystem, Point size)
    {
        EnsureTargets(size);
        var frame = runtime.Clock.FrameCount;
        var scale = size.Y / (float)Letterbox.VirtualHeight;
        var camera = runtime.ActiveScene.MainCamera;
        ui.Prepare(uiSystem);
        var analog = camera?.GetComponent<AnalogGlitch>();
        var digital = camera?.GetComponent<DigitalGlitch>();
        var target = scene!;
        if (GlitchCompositor.IsNeeded(analog, digital))
        {
            DrawScene(runtime, camera, glitchScene!, scale / GlitchResolutionDivisor, frame);
            device.SetRenderTarget(glitchComposed);
            glitch.Compose(batch, glitchScene!, analog, digital);
            device.SetRenderTarget(composed);
            batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            batch.Draw(glitchComposed, new Rectangle(0, 0, size.X, size.Y), Color.White);
            batch.End();
            target = composed!;
        }
        else
        {
            DrawScene(runtime, camera, scene!, scale, frame);
        }
        ui.Draw(batch, overlays: true, scale, frame);
        ui.Sweep(frame);
        device.SetRenderTarget(null);
        return target;
    }

    /// <summary>The world through the camera and the canvases seen through one, into <paramref name="into"/> and left as the render target.</summary>
    private void DrawScene(GameRuntime runtime, Camera? camera, RenderTarget2D into, float scale, long frame)
    {
        device.SetRenderTarget(into);
        device.Clear(camera?.BackgroundColor ?? Color.Black);
        if (camera is not null)
        {
            var view = WorldView.Of(camera, new Vector2(into.Width, into.Height));
            world.Draw(batch, runtime, view);
            if (runtime.Services.Find<DebugDrawing>() is { Enabled: true } overlay)
            {
                debug.Draw(batch, overlay, view);
            }
        }
        ui.Draw(batch, overlays: false, scale, frame);
    }

    /// <summary>Draws a finished frame into the back buffer inside the letterbox, black bars around it.</summary>
    public void Present(Texture2D frame, Letterbox letterbox)
    {
        device.SetRenderTarget(null);
        device.Clear(Color.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        batch.Draw(frame, letterbox.Destination, Color.White);
        batch.End();
    }

    public void Dispose()
    {
        scene?.Dispose();
        composed?.Dispose();
        glitchScene?.Dispose();
        glitchComposed?.Dispose();
        glitch.Dispose();
        batch.Dispose();
    }

    private void EnsureTargets(Point size)
    {
        if (scene is not null && scene.Width == size.X && scene.Height == size.Y)
        {
            return;
        }
        scene?.Dispose();
        composed?.Dispose();
        glitchScene?.Dispose();
        glitchComposed?.Dispose();
        scene = Target(size);
        composed = Target(size);
        var reduced = new Point(Math.Max(1, size.X / GlitchResolutionDivisor), Math.Max(1, size.Y / GlitchResolutionDivisor));
        glitchScene = Target(reduced);
        glitchComposed = Target(reduced);
    }

    private RenderTarget2D Target(Point size) =>
        new(device, size.X, size.Y, mipMap: false, SurfaceFormat.Color, DepthFormat.None, preferredMultiSampleCount: 0, RenderTargetUsage.PreserveContents);
}
