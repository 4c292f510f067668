/*
 * Checks that Prefs passes its calls to the store set in Prefs.Store and writes the file only on
 * Save. That store is static, so Dispose resets it after each test to keep values from leaking
 * into the next.
 */
using Ricochet.Engine.Storage;

namespace Ricochet.Engine.Tests.Storage;

public class PrefsTests : IDisposable
{
    public void Dispose() => Prefs.Store = null;

    [Fact]
    public void SaveCommitsTheStoreInUse()
    {
        using var folder = new TempFolder();
        Prefs.Store = KeyValueStore.Open(folder.File("save.json"));
        Prefs.SetInt("gold", 650);
        Prefs.SetString("lastTime", "full");

        Assert.True(Prefs.HasKey("gold"));
        Assert.False(File.Exists(folder.File("save.json")));
        Assert.True(Prefs.Save());

        var reopened = KeyValueStore.Open(folder.File("save.json"));
        Assert.Equal(650, reopened.GetInt("gold", 0));
        Assert.Equal("full", reopened.GetString("lastTime", ""));
    }

    [Fact]
    public void NoStorePutsAFreshInMemoryOne()
    {
        Prefs.SetInt("gold", 1);
        // Setting null drops the old store with its gold; the next read of Store gives an empty
        // one without a path.
        Prefs.Store = null;
        Assert.Null(Prefs.Store.Path);
        Assert.False(Prefs.HasKey("gold"));
        Assert.True(Prefs.Save());
    }
}
