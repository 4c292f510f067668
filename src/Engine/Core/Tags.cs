namespace Ricochet.Engine.Core;

/// <summary>Tags the engine itself knows; the game compares any other tag as a plain string.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
}
