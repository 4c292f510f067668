/*
 * Checks how raylib's log lines are judged when the window fails to open: which lines are fatal,
 * and how the collected ones become a single sentence for the user.
 */
using Ricochet.Desktop.Hosting;

namespace Ricochet.Desktop.Tests;

public class RaylibLogTests
{
    [Theory]
    [InlineData("GLFW: Failed to initialize GLFW", true)]
    [InlineData("GLFW: Failed to initialize Window", true)]
    [InlineData("GLFW: Error: 65550 Description: X11: Failed to open display :77", true)]
    [InlineData("GLFW: Error: 65542 Description: GLX: GLX extension not found", true)]
    [InlineData("GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig", true)]
    [InlineData("GLFW: Error: 65548 Description: X11: The platform does not support setting the window icon", false)]
    [InlineData("AUDIO: Failed to initialize playback device", false)]
    public void OnlyComplaintsAfterWhichNoWindowExistsEndTheStart(string line, bool fatal)
    {
        Assert.Equal(fatal, RaylibLog.IsFatal(line));
    }

    [Fact]
    public void TheFailureLineNamesGlfwsLastReason()
    {
        // Of the two lines with a description the later one wins; its prefix and error number are
        // dropped and a full stop is added.
        Assert.Equal("The game window could not be opened: GLX: GLX extension not found.",
            RaylibLog.FailureLine(["GLFW: Error: 65548 Description: something else.", "GLFW: Error: 65542 Description: GLX: GLX extension not found"]));
        // Without any description the sentence takes another form, continuing in brackets.
        Assert.StartsWith("The game window could not be opened (", RaylibLog.FailureLine(["GLFW: Failed to initialize Window"]));
    }
}
