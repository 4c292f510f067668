/*
 * Checks how PilotedInput merges two scripted sources, one standing for the player and one for the
 * script. Each source queues frames, and a Read of the merged input moves on to the next ones.
 */
using System.Numerics;
using Ricochet.Engine.Inputs;

namespace Ricochet.Engine.Tests.Inputs;

/// <summary>A script flies the pointer; the player's keys always count, and the pointer is the player's once the script is done.</summary>
public class PilotedInputTests
{
    readonly ScriptedInput player = new(), script = new();
    bool done;

    /// <summary>
    /// The lambda reads the field at each call, so a test can set done after the input has been
    /// made.
    /// </summary>
    PilotedInput Input() => new(player, script, () => done);

    [Fact]
    public void While_flying_the_pointer_is_the_scripts_and_the_keys_are_the_players()
    {
        var input = Input();
        var aim = new Vector2(300f, 200f);
        script.Press(aim);
        player.Press(new Vector2(900f, 600f));
        var frame = input.Read();
        Assert.True(frame.Pressed);
        Assert.Equal(aim, frame.Position);

        player.Release(new Vector2(900f, 600f)).Key(KeyCode.R);
        // The player's queued release comes before the R key, so one read is spent on it.
        input.Read();
        frame = input.Read();
        Assert.Equal(PointerFrame.Bit(KeyCode.R), frame.Keys);
        Assert.False(frame.Released);
        player.Back();
        Assert.True(input.Read().Back);
    }

    [Fact]
    public void Once_the_script_is_done_and_played_out_the_player_has_the_pointer_back()
    {
        var input = Input();
        var aim = new Vector2(300f, 200f);
        script.Press(aim).Release(aim);
        // Done alone does not hand over the pointer: the script's queued press and release must be
        // read first.
        done = true; // the last throw is queued, not yet played
        Assert.True(input.Read().Pressed);
        Assert.True(input.Read().Released);

        var button = new Vector2(850f, 540f);
        player.Tap(button);
        var frame = input.Read();
        Assert.True(frame.Pressed);
        Assert.Equal(button, frame.Position);
        Assert.True(input.Read().Released);
    }
}
