using SkiaSharp;

namespace Vorlane.Engine;

/// <summary>Draws the scenes into the default framebuffer of the current OpenGL context, which needs 8 stencil bits.</summary>
public sealed class GpuRenderer : IDisposable
{
    private const uint Rgba8 = 0x8058;

    private readonly GRGlInterface gl;
    private readonly GRContext context;

    private GpuRenderer(GRGlInterface gl, GRContext context) => (this.gl, this.context) = (gl, context);

    /// <summary>Null when the context cannot be drawn with.</summary>
    public static GpuRenderer? Create(Func<string, nint> findFunction)
    {
        // Some loaders answer every name, also those of an EGL that is not there.
        var gl = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : findFunction(name));
        if (gl is not null && GRContext.CreateGl(gl) is { } context)
            return new GpuRenderer(gl, context);

        gl?.Dispose();
        return null;
    }

    /// <summary>True when it drew, and the buffers are to be swapped.</summary>
    public bool Draw(int width, int height, bool everything = false)
    {
        if (!everything && !Renderer.IsStale)
            return false;

        using var target = new GRBackendRenderTarget(width, height, 0, 8, new GRGlFramebufferInfo(0, Rgba8));
        using var surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        var drew = Renderer.DrawOn(surface.Canvas, width, height, everything, keepsPixels: false) is not null;
        context.Flush();
        return drew;
    }

    public void Dispose()
    {
        context.Dispose();
        gl.Dispose();
    }
}
