using Ricochet.Engine.Core;

namespace Ricochet.Engine.Inputs;

/// <summary>The window's size in pixels.</summary>
public static class Screen
{
    public static int width => Runtime.Current.ScreenWidth;
    public static int height => Runtime.Current.ScreenHeight;
}
