using System.Diagnostics;
using System.Numerics;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Storage;
using Ricochet.Engine.Timing;

// Frame cost against the number of objects in a level: level 1 with N more objects (a mix of
// every kind a level places, each on its own spot of one long ledge below the room), timed
// headless over the same frames for every N in one run. Linear growth shows as the same cost
// per added object at every step; work that grows with the square shows as that cost doubling.
// Run: dotnet run -c Release --project bench/ObjectCountBench [-- --frames N --rounds N]
int frames = BenchArgs.Positive(args, "--frames", 300), rounds = BenchArgs.Positive(args, "--rounds", 3);
int[] counts = { 50, 100, 200, 400, 800 };
string[] kinds =
{
    "woodenBox", "enemy", "bombBox", "iceCube", "metalBox", "enemyWalking", "hostage", "flyEnemyHover",
    "metalBall", "enemyShield", "canon", "flyEnemy", "bounceItem", "enemyProtected", "flyEnemyVertical",
};

Log.ToConsole = false;
Prefs.Store = new KeyValueStore();

Console.WriteLine($"ObjectCountBench: level 1 plus N objects, {frames} frames after 60 warm-up, best of {rounds} (headless)");
Console.WriteLine("objects | update ms/frame  per object us | update + draw list ms/frame  per object us");
var rows = new List<(int N, double Update, double Draw)>();
// one pass over every size first, so each is timed with the code as far through the JIT's tiers
foreach (int n in counts) { Measure(n, draw: false); Measure(n, draw: true); }
foreach (int n in counts)
{
    double update = Enumerable.Range(0, rounds).Min(_ => Measure(n, draw: false));
    double draw = Enumerable.Range(0, rounds).Min(_ => Measure(n, draw: true));
    rows.Add((n, update, draw));
    Console.WriteLine($"{n,7} | {update,15:F3}  {update * 1e3 / n,13:F2} | {draw,27:F3}  {draw * 1e3 / n,13:F2}");
}

// the cost an added object brings, step by step: about the same at every step when linear
Console.WriteLine();
Console.WriteLine("step        | added cost per object, update us | update + draw us");
for (int i = 1; i < rows.Count; i++)
{
    var (a, b) = (rows[i - 1], rows[i]);
    Console.WriteLine($"{a.N,4} -> {b.N,4} | {(b.Update - a.Update) * 1e3 / (b.N - a.N),32:F2} | {(b.Draw - a.Draw) * 1e3 / (b.N - a.N),16:F2}");
}
if (rows.Count < 2) return 0;
double first = (rows[1].Draw - rows[0].Draw) / (rows[1].N - rows[0].N);
double firstUpdate = (rows[1].Update - rows[0].Update) / (rows[1].N - rows[0].N);
double lastUpdate = (rows[^1].Update - rows[^2].Update) / (rows[^1].N - rows[^2].N);
double last = (rows[^1].Draw - rows[^2].Draw) / (rows[^1].N - rows[^2].N);
Console.WriteLine($"growth: the last step's cost per added object is {lastUpdate / firstUpdate:F2} times the first's for the update, " +
                  $"{last / first:F2} with the draw list (1 is linear; a square law gives about {(rows[^1].N + rows[^2].N) / (double)(rows[1].N + rows[0].N):F0})");
return 0;

double Measure(int n, bool draw)
{
    var session = LevelPlayer.Open(1);
    session.Host.DrawEachFrame = draw;
    session.PressStart();
    AddObjects(n);
    session.Run(60);
    GC.Collect();
    var clock = Stopwatch.StartNew();
    session.Run(frames);
    return clock.Elapsed.TotalMilliseconds / frames;
}

void AddObjects(int n)
{
    const float spacing = 3f, ledgeY = -60f;
    var map = GameObject.Find("MapObjects").transform;
    float width = n * spacing;
    var ledge = EngineObject.Instantiate(TemplateLibrary.Get("ground"), new Vector3(0f, ledgeY, 0f), Quaternion.Identity);
    ledge.transform.localScale = new Vector3(width + 10f, 1f, 1f);
    ledge.transform.SetParent(map, true);
    for (int i = 0; i < n; i++)
    {
        var at = new Vector3(-width / 2f + i * spacing, ledgeY + 1.5f, 0f);
        var go = EngineObject.Instantiate(TemplateLibrary.Get(kinds[i % kinds.Length]), at, Quaternion.Identity);
        go.transform.SetParent(map, true);
    }
}

