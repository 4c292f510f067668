/*
 * Checks which system program ErrorDialog.Command picks for an error message and how the texts
 * reach it, and how FailureNotice.Text words the message. No dialog is opened: the command is only
 * built and compared.
 */
using Ricochet.Desktop.Hosting;

namespace Ricochet.Desktop.Tests.Hosting;

public class ErrorDialogTests
{
    // a text with quotes, markup and a script's keywords stays one argument, shown as written
    const string Text = "Bad \"level\" <b>x</b> & end run";

    /// <summary>
    /// In the osascript row the three -e pieces are the script, and T and Text arrive as items 1
    /// and 2 of argv, so the "end run" inside Text is not read as script.
    /// </summary>
    public static TheoryData<bool, string, bool, string, string[]> Cases => new()
    {
        { false, "zenity kdialog", true, "/usr/bin/zenity", ["--error", "--no-markup", "--title", "T", "--text", Text] },
        { false, "kdialog", true, "/usr/bin/kdialog", ["--title", "T", "--error", Text] },
        { false, "zenity", false, null, null }, // no display to show it on
        { false, "", true, null, null },
        { true, "", false, "/usr/bin/osascript", ["-e", "on run argv", "-e", "display alert (item 1 of argv) message (item 2 of argv) as critical", "-e", "end run", "T", Text] },
    };

    [Theory, MemberData(nameof(Cases))]
    public void TheDialogIsTheSystemsOwnWithTheTextsAsArguments(bool macOS, string installed, bool display, string program, string[] args)
    {
        // An empty list splits into one empty name, which matches no program.
        string Find(string name) => installed.Split(' ').Contains(name) ? "/usr/bin/" + name : null;
        var command = ErrorDialog.Command("T", Text, macOS, Find, display);
        // A null command makes both actual values null, as the rows without a dialog expect.
        Assert.Equal(program, command?.Program);
        Assert.Equal(args, command?.Args);
    }

    [Fact]
    public void TheMessageNamesTheLogFileWhenThereIsOne()
    {
        Assert.EndsWith("written in /home/p/.local/share/RicochetRescue/last-run.log",
            FailureNotice.Text("The game window could not be opened.", "/home/p/.local/share/RicochetRescue/last-run.log"));
        Assert.Equal("No window.", FailureNotice.Text("No window.", null));
    }
}
