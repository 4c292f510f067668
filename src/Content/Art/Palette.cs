/*
 * Holds the shared colours as static readonly values, parsed from hex strings when the type is
 * initialised, before a renderer first reads one. The renderers use them as they stand or derive
 * softer shades from them with Fade, so changing one value here recolours the objects that use it.
 * SteelDark, for example, appears in the ball, plank, shield, shuriken and spike wheel.
 * ShieldRenderer keeps its own Wood and WoodDark, which edits here don't reach.
 */
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>The game's colours, in one place so every picture agrees.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#1d1b2e");
    public static readonly Color Stone = Color.Hex("#5b6178");
    public static readonly Color StoneLight = Color.Hex("#7d84a0");
    public static readonly Color StoneDark = Color.Hex("#3e4257");
    public static readonly Color EarthDark = Color.Hex("#5a3820");
    public static readonly Color Grass = Color.Hex("#5fb84a");
    public static readonly Color Bumper = Color.Hex("#ff8a3d");
    public static readonly Color BumperLight = Color.Hex("#ffc36b");
    public static readonly Color Steel = Color.Hex("#c9d3e0");
    public static readonly Color SteelDark = Color.Hex("#7f8ba0");
    public static readonly Color Gold = Color.Hex("#ffd23f");
    public static readonly Color GoldDark = Color.Hex("#c98f00");
    public static readonly Color Red = Color.Hex("#e84855");
    public static readonly Color Cream = Color.Hex("#fff4dc");
    public static readonly Color Panel = Color.Hex("#3a2f5b");
    public static readonly Color PanelLight = Color.Hex("#5b4b8a");
    public static readonly Color Leaf = Color.Hex("#2ec4b6");
    public static readonly Color Wood = Color.Hex("#c8894a");
    public static readonly Color WoodLight = Color.Hex("#e0a866");
    public static readonly Color WoodDark = Color.Hex("#7c4a24");
    /// <summary>
    /// The last two of the eight digits are opacity: cc is 204 of 255, or 0.8, which lets the
    /// background show through.
    /// </summary>
    public static readonly Color Ice = Color.Hex("#9fe3ffcc");
    public static readonly Color IceLight = Color.Hex("#e6f9ff");
    public static readonly Color IceDeep = Color.Hex("#4fb3e0");
    public static readonly Color Iron = Color.Hex("#2f3444");
    public static readonly Color Aim = Color.Hex("#ffffffd0");
}
