using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Resources;
using Ricochet.Engine.Storage;

namespace Ricochet.LevelForge.Tests;

/// <summary>
/// A test that judges the shipped levels: the game's content root points at the source tree, with
/// a fresh store and no console log, on the test's thread and on each thread it plays on. Each
/// test class still names the content-root collection, so none runs beside another that moves the root.
/// </summary>
public abstract class ShippedContentTest : IDisposable
{
    readonly string previous = ContentFiles.Root;
    readonly string root = Path.Combine(ContentRoot.Repo(), "src", "Content", "content");

    protected ShippedContentTest() => PrepareThread();

    /// <summary>What a thread needs before it plays a shipped level; pass it to <c>SideBySide.Each</c>.</summary>
    protected void PrepareThread()
    {
        ContentFiles.Root = root;
        Log.ToConsole = false;
        Prefs.Store = new KeyValueStore();
    }

    public void Dispose() => ContentFiles.Root = previous;
}
