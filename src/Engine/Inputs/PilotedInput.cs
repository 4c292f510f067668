namespace Ricochet.Engine.Inputs;

/// <summary>
/// A script flies the pointer while it has frames to play; the player's keys count all along,
/// and once the script is done and played out the pointer is the player's again. The player's
/// input is read every frame, so nothing of it piles up while the script flies.
/// </summary>
public sealed class PilotedInput : IInputSource
{
    readonly IInputSource player;
    readonly ScriptedInput script;
    readonly Func<bool> scriptDone;

    public PilotedInput(IInputSource player, ScriptedInput script, Func<bool> scriptDone)
    {
        this.player = player;
        this.script = script;
        this.scriptDone = scriptDone;
    }

    public PointerFrame Read()
    {
        var own = player.Read();
        if (script.Pending == 0 && scriptDone()) return own;
        var flown = script.Read();
        flown.Keys |= own.Keys;
        flown.HeldKeys |= own.HeldKeys;
        flown.Shift |= own.Shift;
        flown.Back |= own.Back;
        flown.PadAim = own.PadAim;
        flown.PadFine = own.PadFine;
        if (own.Device != InputDevice.None) flown.Device = own.Device;
        return flown;
    }
}
