namespace Ricochet.Desktop.Rendering;

/// <summary>
/// How many samples per pixel the window asks for. 4× multisampling costs a software GL renderer
/// (Mesa's llvmpipe, as under Xvfb) about as much as the rest of the frame, so it is only asked
/// for when a GPU draws. The choice is made before the window opens, from what the system shows
/// of its driver: raylib cannot change it afterwards, and offers no count between 0 and 4.
/// </summary>
public static class Multisampling
{
    public const int Hardware = 4;
    public const int Software = 0;

    /// <summary>The asked count when there is one, else by the driver.</summary>
    public static int Choose(int? asked, Func<string, string> environment, bool hasGpuNode)
        => asked ?? (IsSoftware(environment, hasGpuNode) ? Software : Hardware);

    /// <summary>
    /// True when GL will be drawn by the CPU: Mesa told so (LIBGL_ALWAYS_SOFTWARE, a software
    /// GALLIUM_DRIVER), or a Linux system with no GPU render node, where Mesa falls back to llvmpipe.
    /// </summary>
    public static bool IsSoftware(Func<string, string> environment, bool hasGpuNode)
    {
        string forced = environment("LIBGL_ALWAYS_SOFTWARE");
        if (!string.IsNullOrEmpty(forced) && forced != "0" && !forced.Equals("false", StringComparison.OrdinalIgnoreCase)) return true;
        string gallium = environment("GALLIUM_DRIVER")?.Trim().ToLowerInvariant();
        if (gallium is "llvmpipe" or "softpipe" or "swr") return true;
        return OperatingSystem.IsLinux() && !hasGpuNode;
    }

    /// <summary>Whether this Linux system has a GPU render node (/dev/dri/renderD*).</summary>
    public static bool HasGpuNode()
    {
        try { return Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
