using Raylib_cs;
using Ricochet.Desktop.Inputs;
using Ricochet.Engine.Inputs;

namespace Ricochet.Desktop.Tests.Inputs;

/// <summary>Shift with the game's keys from the window's key queue, poll by poll, as a quick hand or a script types them.</summary>
public class QueuedShiftTests
{
    /// <summary>Runs polls of (keys queued, Shift held at the poll) and gives each game key with its Shift.</summary>
    static List<(int Keys, bool Shift)> Polls(params (KeyboardKey[] Queued, bool Shift)[] polls)
    {
        var queue = new WindowInputQueue();
        bool before = false;
        foreach (var (queued, held) in polls)
        {
            RaylibInputSource.QueueKeys(queued, alt: false, held, before, queue);
            before = held || queued.Any(k => k is KeyboardKey.LeftShift or KeyboardKey.RightShift);
        }
        var keys = new List<(int, bool)>();
        for (var frame = queue.Read(); frame.Keys != 0; frame = queue.Read()) keys.Add((frame.Keys, frame.Shift));
        return keys;
    }

    static readonly int Tab = PointerFrame.Bit(KeyCode.Tab), Down = PointerFrame.Bit(KeyCode.Down);

    [Fact]
    public void A_shift_let_go_before_the_poll_still_goes_with_the_key_after_it()
    {
        // Shift down, Tab down and up, Shift up, all between two polls
        Assert.Equal([(Tab, true)], Polls(([KeyboardKey.LeftShift, KeyboardKey.Tab], false)));
        // the Shift taken by one poll, the Tab by the next
        Assert.Equal([(Down, true)], Polls(([KeyboardKey.RightShift], false), ([KeyboardKey.Down], false)));
        // held across polls as a hand holds it
        Assert.Equal([(Tab, true)], Polls(([KeyboardKey.LeftShift], true), ([], true), ([KeyboardKey.Tab], true)));
    }

    [Fact]
    public void A_key_before_the_shift_or_after_it_was_let_go_has_no_shift()
    {
        Assert.Equal([(Tab, false), (Tab, true)], Polls(([KeyboardKey.Tab, KeyboardKey.LeftShift, KeyboardKey.Tab], false)));
        Assert.Equal([(Tab, false)], Polls(([KeyboardKey.LeftShift], false), ([], false), ([KeyboardKey.Tab], false)));
    }
}
