// Start-up cost of the synthesised sound bank and steady-state cost of particles.
// Run: dotnet run -c Release --project bench/AudioBench [-- --export DIR]   (--export writes every clip as a .wav to listen to)
using System.Diagnostics;
using Ricochet.Content.Sounds;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Particles;

// The clock starts before the first build, so the cold figure includes compiling the synthesis
// code.
var sw = Stopwatch.StartNew();
var bank = GameSounds.Create(GameSounds.DefaultSeed);
double cold = sw.Elapsed.TotalMilliseconds;

// Five rebuilds with consecutive seeds; once sorted, warm[5 / 2] is warm[2], the middle one, so a
// single slow build doesn't move the figure.
var warm = new List<double>();
for (int i = 0; i < 5; i++)
{
    sw.Restart();
    GameSounds.Create(GameSounds.DefaultSeed + i);
    warm.Add(sw.Elapsed.TotalMilliseconds);
}
warm.Sort();
double seconds = bank.All.Sum(c => c.length);
Console.WriteLine($"sound bank: {bank.All.Count()} clips, {seconds:0.0} s of audio");
Console.WriteLine($"  first build (JIT included): {cold:0.0} ms   warm median: {warm[warm.Count / 2]:0.0} ms   (budget 200 ms)");

// A folder name has to follow the option; with --export as the last argument nothing is written
// and the run goes on.
int export = Array.IndexOf(args, "--export");
if (export >= 0 && export + 1 < args.Length)
{
    Directory.CreateDirectory(args[export + 1]);
    foreach (var clip in bank.All) File.WriteAllBytes(Path.Combine(args[export + 1], clip.name + ".wav"), WavFile.Encode(clip));
    Console.WriteLine($"  clips written to {args[export + 1]}");
}

// 200 particles a second living at most 0.5 s gives at most about 100 at once, which matches
// maxParticles.
var host = new HeadlessHost();
for (int i = 0; i < 20; i++)
{
    var go = new GameObject("sparks");
    var ps = go.AddComponent<ParticleSystem>();
    ps.maxParticles = 100;
    ps.rateOverTime = 200f;
    ps.looping = true;
    ps.startLifetimeMin = 0.3f;
    ps.startLifetimeMax = 0.5f;
    ps.gravity = new System.Numerics.Vector2(0f, -20f);
    ps.Play();
}
// These frames fill the systems before the counters are read, so growing to full size stays out of
// the per-frame figures.
host.Run(120);
long before = GC.GetAllocatedBytesForCurrentThread();
sw.Restart();
const int frames = 600;
host.Run(frames);
double perFrameUs = sw.Elapsed.TotalMilliseconds * 1000.0 / frames;
long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
Console.WriteLine($"particles: 20 systems x ~100 live, {perFrameUs:0.0} us per frame (simulation), {bytes / (double)frames:0} bytes allocated per frame");
