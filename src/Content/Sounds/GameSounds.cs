using Ricochet.Engine.Audio;
using Ricochet.Engine.Platform;

namespace Ricochet.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised at start (22050 Hz mono). Each clip is a pure function
/// of the bank's seed and its own name, so the same seed gives the same sounds on every run.
/// </summary>
public sealed class GameSounds
{
    public const int DefaultSeed = 7;

    static readonly Lazy<GameSounds> shared = new(() => Create(DefaultSeed));

    /// <summary>The bank the game plays, made on first use.</summary>
    public static GameSounds Shared => shared.Value;

    readonly Dictionary<string, AudioClip> clips;

    GameSounds(Dictionary<string, AudioClip> clips) => this.clips = clips;

    // Recipes by clip name; the name also seeds the clip's randomness.
    static readonly (string name, Func<string, RandomSource, AudioClip> make)[] recipes =
    {
        ("menuMusic", MusicLoops.Menu),
        ("playMusic", MusicLoops.Play),
        ("click", UiSounds.Click),
        ("menuClick", UiSounds.Pop),
        ("coins", UiSounds.Coins),
        ("chime", UiSounds.Chime),
        ("throw1", (n, r) => MotionSounds.Whoosh(n, r, 0)),
        ("throw2", (n, r) => MotionSounds.Whoosh(n, r, 1)),
        ("throw3", (n, r) => MotionSounds.Whoosh(n, r, 2)),
        ("rollingStone", MotionSounds.RollingStone),
        ("bounce1", (n, r) => ImpactSounds.Bounce(n, r, 0)),
        ("bounce2", (n, r) => ImpactSounds.Bounce(n, r, 1)),
        ("bounce3", (n, r) => ImpactSounds.Bounce(n, r, 2)),
        ("thud", ImpactSounds.Thud),
        ("bombBox", (n, r) => ImpactSounds.Blast(n, r, 0.9f, 1f)),
        ("explosion", (n, r) => ImpactSounds.Blast(n, r, 1.3f, 0.8f)),
        ("cannonShot", ImpactSounds.CannonShot),
        ("iceBreak", ImpactSounds.Glass),
        ("woodBreak", ImpactSounds.WoodBreak),
        ("stamp", ImpactSounds.Stamp),
        ("clang", ImpactSounds.Clang),
        ("hup", VoiceSounds.Hup),
        ("cry1", (n, r) => VoiceSounds.Cry(n, r, 0)),
        ("cry2", (n, r) => VoiceSounds.Cry(n, r, 1)),
        ("cry3", (n, r) => VoiceSounds.Cry(n, r, 2)),
        ("cheer", VoiceSounds.Cheer),
        ("levelStart1", (n, r) => Jingles.LevelStart(n, r, 0)),
        ("levelStart2", (n, r) => Jingles.LevelStart(n, r, 1)),
        ("win1", (n, r) => Jingles.Win(n, r, 0)),
        ("win2", (n, r) => Jingles.Win(n, r, 1)),
        ("lose", (n, _) => Jingles.Lose(n)),
    };

    /// <summary>Synthesises the whole bank; clips are made side by side on the thread pool.</summary>
    public static GameSounds Create(int seed)
    {
        var made = new AudioClip[recipes.Length];
        Parallel.For(0, recipes.Length, i => made[i] = recipes[i].make(recipes[i].name, SoundSeed.For(seed, recipes[i].name)));
        var byName = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        for (int i = 0; i < made.Length; i++) byName[recipes[i].name] = made[i];
        return new GameSounds(byName);
    }

    public IEnumerable<AudioClip> All => clips.Values;

    AudioClip this[string name] => clips[name];

    public AudioClip MenuMusic => this["menuMusic"];
    public AudioClip PlayMusic => this["playMusic"];
    public AudioClip Click => this["click"];
    public AudioClip MenuClick => this["menuClick"];
    public AudioClip Coins => this["coins"];
    public AudioClip Chime => this["chime"];
    public AudioClip Throw1 => this["throw1"];
    public AudioClip Throw2 => this["throw2"];
    public AudioClip Throw3 => this["throw3"];
    public AudioClip RollingStone => this["rollingStone"];
    public AudioClip Bounce1 => this["bounce1"];
    public AudioClip Bounce2 => this["bounce2"];
    public AudioClip Bounce3 => this["bounce3"];
    public AudioClip Thud => this["thud"];
    public AudioClip BombBox => this["bombBox"];
    public AudioClip Explosion => this["explosion"];
    public AudioClip CannonShot => this["cannonShot"];
    public AudioClip IceBreak => this["iceBreak"];
    public AudioClip WoodBreak => this["woodBreak"];
    public AudioClip Stamp => this["stamp"];
    public AudioClip Clang => this["clang"];
    public AudioClip Hup => this["hup"];
    public AudioClip Cry1 => this["cry1"];
    public AudioClip Cry2 => this["cry2"];
    public AudioClip Cry3 => this["cry3"];
    public AudioClip Cheer => this["cheer"];
    public AudioClip LevelStart1 => this["levelStart1"];
    public AudioClip LevelStart2 => this["levelStart2"];
    public AudioClip Win1 => this["win1"];
    public AudioClip Win2 => this["win2"];
    public AudioClip Lose => this["lose"];
}
