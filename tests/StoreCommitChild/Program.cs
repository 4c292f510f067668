using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;

// Child processes of the save tests, one copy of the game's store each.
//   states SAVE KEYS       commits state after state as fast as it can and says each one it
//                          finished; state n holds n in every key, so a file that mixes two
//                          states (or tears) shows at once (the kill-during-commit test shoots it)
//   share SAVE NAME COUNT  waits for a line on its input, then commits COUNT times as fast as it
//                          can: each commit sets NAME+i to i and adds 1 to "gold", as a copy of
//                          the game playing beside another on the same save
//   open SAVE              opens the save, sets a value, commits and prints what the store made of it
//   where [SAVE]           prints where the game would keep its save ("path P"), or what it refused ("refused P")
Log.ToConsole = false;
string mode = args[0];
if (mode == "where")
{
    string found = SaveLocation.Resolve(args.Length > 1 ? args[1] : null, out string refused);
    Console.WriteLine(found != null ? "path " + found : "refused " + refused);
    return 0;
}
string path = args[1];
var store = KeyValueStore.Open(path);
switch (mode)
{
    case "states":
        int keys = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
        int state = store.GetInt("state", 0);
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
    case "share":
        string name = args[2];
        int count = int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture);
        Console.In.ReadLine();
        for (int i = 0; i < count; i++)
        {
            store.SetInt(name + i, i);
            store.AddInt("gold", 1, 500);
            if (!store.Commit()) return 1;
        }
        return 0;
    case "open":
        store.SetInt("gold", 1);
        Console.WriteLine($"committed {store.Commit()}");
        Console.WriteLine($"aside {store.SetAsideCopy}");
        Console.WriteLine($"unsaved {store.UnsavedFile}");
        return 0;
    default:
        return 2;
}
