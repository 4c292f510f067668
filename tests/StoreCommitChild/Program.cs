using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;

// The process the kill-during-commit test shoots: it commits state after state to one save file
// as fast as it can and says each one it finished. State n holds n in every key, so a file that
// mixes two states (or tears) shows at once.
// Usage: StoreCommitChild SAVE_PATH KEYS
Log.ToConsole = false;
string path = args[0];
int keys = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
var store = KeyValueStore.Open(path);
int state = store.GetInt("state", 0);
Console.Out.Flush();
while (true)
{
    state++;
    store.SetInt("state", state);
    for (int k = 0; k < keys; k++) store.SetInt("levelHighScore" + k, state);
    store.SetString("lastTime", "state " + state);
    if (!store.Commit()) return 1;
    Console.WriteLine(state);
    Console.Out.Flush();
}
