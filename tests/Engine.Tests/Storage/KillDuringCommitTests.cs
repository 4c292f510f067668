using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

/// <summary>
/// A child process commits state after state and is killed at random moments: the file it
/// leaves always loads, whole, as the last state it finished or the one it was writing.
/// </summary>
public class KillDuringCommitTests
{
    const int Kills = 25, Keys = 300;

    [Fact]
    public void A_kill_at_any_moment_of_a_commit_leaves_the_old_or_the_new_state()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.json");
        var random = new Random(8);
        int last = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            int finished = RunAndKill(path, TimeSpan.FromMilliseconds(random.Next(0, 40)));
            Assert.True(finished >= last, "the child went back to an older state");

            using var log = new LogCapture();
            var store = KeyValueStore.Open(path);
            Assert.Empty(log.Warnings);
            Assert.Null(store.SetAsideCopy);
            int state = store.GetInt("state", -1);
            Assert.InRange(state, finished, finished + 1);
            for (int k = 0; k < Keys; k++) Assert.Equal(state, store.GetInt("levelHighScore" + k, -1));
            Assert.Equal("state " + state, store.GetString("lastTime", ""));
            last = state;
        }
        Assert.DoesNotContain(folder.Names(), n => n.Contains(".damaged-"));
    }

    /// <summary>Starts the child, waits until it has finished a commit, kills it after <paramref name="delay"/>; its last finished state.</summary>
    static int RunAndKill(string path, TimeSpan delay)
    {
        using var process = StoreChild.Start("states", path, Keys.ToString(System.Globalization.CultureInfo.InvariantCulture));
        int finished = 0;
        var firstCommit = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is string line)
            {
                Volatile.Write(ref finished, int.Parse(line, System.Globalization.CultureInfo.InvariantCulture));
                firstCommit.Set();
            }
        });
        Assert.True(firstCommit.Wait(TimeSpan.FromSeconds(30)), "the child never finished a commit");
        Thread.Sleep(delay);
        process.Kill();
        process.WaitForExit();
        reader.Wait(TimeSpan.FromSeconds(10));
        return Volatile.Read(ref finished);
    }
}
