namespace Ricochet.Engine.Platform;

/// <summary>Hands an already checked http(s) address to whatever opens it.</summary>
public interface IUrlLauncher
{
    /// <summary>True when the opener was started.</summary>
    bool Launch(string url);
}
