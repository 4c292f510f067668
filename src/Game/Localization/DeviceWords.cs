using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;

namespace Ricochet.Game.Localization;

/// <summary>
/// A text that names the buttons of the device the player used last: the value of
/// <see cref="Key"/> for the mouse, of Key + "Keys" for the keyboard and of Key + "Pad" for a
/// gamepad, swapped in when the player goes over to another device.
/// </summary>
public sealed class DeviceWords : Behaviour
{
    public const string KeysSuffix = "Keys", PadSuffix = "Pad";

    public string Key;
    Localize text;
    InputDevice shown = InputDevice.None;

    public static DeviceWords Add(GameObject label, string key)
    {
        var words = label.AddComponent<DeviceWords>();
        words.Key = key;
        return words;
    }

    public static string KeyFor(string key, InputDevice device) => device switch
    {
        InputDevice.Keys => key + KeysSuffix,
        InputDevice.Pad => key + PadSuffix,
        _ => key,
    };

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var device = Input.lastDevice;
        if (device == shown) return;
        text ??= GetComponent<Localize>() ?? gameObject.AddComponent<Localize>();
        shown = device;
        text.Key = KeyFor(Key, device);
        text.LoadKey();
    }
}
