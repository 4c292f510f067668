using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Inputs;

namespace Ricochet.Game.Platform;

/// <summary>The wide-screen test the menu layouts adapt to.</summary>
public static class ScreenShape
{
    /// <summary>True for 16:9 and anything wider (landscape only).</summary>
    public static bool Fullscreen()
    {
        float w = Screen.width, h = Screen.height;
        float ratio = w / h;
        Log.Debug($"Screen {w} x {h}, ratio {ratio}");
        return ratio >= 16f / 9f;
    }
}
