using System.Runtime.InteropServices;

namespace Holdout.Desktop;

/// <summary>
/// What draws the window: the GL renderer string of the current context, and whether it names a
/// software rasteriser, where multisampling costs more than the rest of the frame.
/// </summary>
static unsafe class GraphicsProbe
{
    const uint GlRenderer = 0x1F01;
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "microsoft basic render", "swiftshader", "lavapipe"];

    /// <summary>The renderer of the current GL context, or none when the GL library cannot be asked.</summary>
    public static string? Renderer()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return null;
        if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export)) return null;
        var getString = (delegate* unmanaged<uint, byte*>)export;
        var text = getString(GlRenderer);
        return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
