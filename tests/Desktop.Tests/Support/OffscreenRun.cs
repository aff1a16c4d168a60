using Desktop.Hosting;
using Engine;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Desktop.Tests.Support;

/// <summary>Runs the offscreen host for a few frames on the GL thread and keeps the last canvas.</summary>
internal sealed class OffscreenRun
{
    public required CanvasPixels Canvas { get; init; }
    public required long Frames { get; init; }
    public required int ExitCode { get; init; }

    /// <param name="build">Fills each frame's list; gets the host for its services.</param>
    /// <param name="setUp">Runs once the host's services are installed (load textures here).</param>
    /// <param name="tearDown">Runs while the device still exists (dispose those textures here).</param>
    public static OffscreenRun Draw(Action<DesktopHost, DrawList> build, Action<DesktopHost>? setUp = null,
        HostRunOptions? options = null, Action<App>? configure = null, Action? tearDown = null) =>
        Draw((host, list) => { build(host, list); return true; }, setUp, options, configure, tearDown);

    /// <summary>As above, with the build's own answer to whether the frame changed.</summary>
    public static OffscreenRun Draw(Func<DesktopHost, DrawList, bool> build, Action<DesktopHost>? setUp = null,
        HostRunOptions? options = null, Action<App>? configure = null, Action? tearDown = null)
    {
        return GlThread.Run(() =>
        {
            using var app = new App(EngineClock.Manual(new DateTime(2024, 5, 1, 8, 0, 0, DateTimeKind.Utc)));
            configure?.Invoke(app);
            using var host = DesktopHost.Create(app, options ?? new HostRunOptions { Offscreen = true, FixedStep = true, Frames = 1 });
            host.Started = _ => setUp?.Invoke(host);
            host.BuildFrame = (_, list) => build(host, list);
            int code = host.RunHost();
            var pixels = new XnaColor[host.Renderer!.Canvas.Width * host.Renderer.Canvas.Height];
            host.Renderer.ReadCanvas(pixels);
            tearDown?.Invoke();
            app.Quit();
            app.Dispose();
            return new OffscreenRun
            {
                Canvas = new CanvasPixels(pixels, host.Renderer.Canvas.Width, host.Renderer.Canvas.Height),
                Frames = host.FramesDone,
                ExitCode = code,
            };
        });
    }
}
