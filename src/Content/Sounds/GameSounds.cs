/*
 * Makes the game's sound bank and hands out its clips by name. Create runs each entry of the
 * recipe table with a random source derived from the seed and the clip's name, gathers the results
 * in a dictionary, and wraps that in a GameSounds. Shared does this once with DefaultSeed, on
 * first use, and the named properties then look clips up through the private indexer. A new sound
 * therefore needs a name, a recipe and, for direct access, a property.
 */
using Ricochet.Engine.Audio;
using Ricochet.Engine.Platform;

namespace Ricochet.Content.Sounds;

/// <summary>
/// Every sound of the game, synthesised at start (22050 Hz mono). Each clip is a pure function
/// of the bank's seed and its own name, so the same seed gives the same sounds on every run.
/// </summary>
public sealed class GameSounds
{
    /// <summary>
    /// Changing this gives different random sources to the clips in the shared bank, so their
    /// pitches and noise shift.
    /// </summary>
    public const int DefaultSeed = 7;

    /// <summary>
    /// The lambda is deferred, so it runs only after the static recipes table further down has been
    /// initialised. Lazy lets one thread build while others wait, and if Create throws, the same
    /// exception is rethrown on later reads.
    /// </summary>
    static readonly Lazy<GameSounds> shared = new(() => Create(DefaultSeed));

    /// <summary>The bank the game plays, made on first use.</summary>
    public static GameSounds Shared => shared.Value;

    /// <summary>
    /// Filled by Create before the bank exists and not changed afterwards.
    /// </summary>
    readonly Dictionary<string, AudioClip> clips;

    /// <summary>
    /// Private, so a bank is obtained through Create or Shared.
    /// </summary>
    GameSounds(Dictionary<string, AudioClip> clips) => this.clips = clips;

    /// <summary>The clips by name; a name also seeds its clip's randomness, so renaming one changes its sound.</summary>
    public static class Names
    {
        public const string
            MenuMusic = "menuMusic",
            PlayMusic = "playMusic",
            Click = "click",
            MenuClick = "menuClick",
            Coins = "coins",
            Chime = "chime",
            Throw1 = "throw1",
            Throw2 = "throw2",
            Throw3 = "throw3",
            RollingStone = "rollingStone",
            Bounce1 = "bounce1",
            Bounce2 = "bounce2",
            Bounce3 = "bounce3",
            Thud = "thud",
            BombBox = "bombBox",
            Explosion = "explosion",
            CannonShot = "cannonShot",
            IceBreak = "iceBreak",
            WoodBreak = "woodBreak",
            Stamp = "stamp",
            Clang = "clang",
            Hup = "hup",
            Cry1 = "cry1",
            Cry2 = "cry2",
            Cry3 = "cry3",
            Cheer = "cheer",
            LevelStart1 = "levelStart1",
            LevelStart2 = "levelStart2",
            Win1 = "win1",
            Win2 = "win2",
            Lose = "lose";
    }

    // Recipes by clip name.
    static readonly (string name, Func<string, RandomSource, AudioClip> make)[] recipes =
    {
        (Names.MenuMusic, MusicLoops.Menu),
        (Names.PlayMusic, MusicLoops.Play),
        (Names.Click, UiSounds.Click),
        (Names.MenuClick, UiSounds.Pop),
        (Names.Coins, UiSounds.Coins),
        (Names.Chime, UiSounds.Chime),
        (Names.Throw1, (n, r) => MotionSounds.Whoosh(n, r, 0)),
        (Names.Throw2, (n, r) => MotionSounds.Whoosh(n, r, 1)),
        (Names.Throw3, (n, r) => MotionSounds.Whoosh(n, r, 2)),
        (Names.RollingStone, MotionSounds.RollingStone),
        (Names.Bounce1, (n, r) => ImpactSounds.Bounce(n, r, 0)),
        (Names.Bounce2, (n, r) => ImpactSounds.Bounce(n, r, 1)),
        (Names.Bounce3, (n, r) => ImpactSounds.Bounce(n, r, 2)),
        (Names.Thud, ImpactSounds.Thud),
        (Names.BombBox, (n, r) => ImpactSounds.Blast(n, r, 0.9f, 1f)),
        (Names.Explosion, (n, r) => ImpactSounds.Blast(n, r, 1.3f, 0.8f)),
        (Names.CannonShot, ImpactSounds.CannonShot),
        (Names.IceBreak, ImpactSounds.Glass),
        (Names.WoodBreak, ImpactSounds.WoodBreak),
        (Names.Stamp, ImpactSounds.Stamp),
        (Names.Clang, ImpactSounds.Clang),
        (Names.Hup, VoiceSounds.Hup),
        (Names.Cry1, (n, r) => VoiceSounds.Cry(n, r, 0)),
        (Names.Cry2, (n, r) => VoiceSounds.Cry(n, r, 1)),
        (Names.Cry3, (n, r) => VoiceSounds.Cry(n, r, 2)),
        (Names.Cheer, VoiceSounds.Cheer),
        (Names.LevelStart1, (n, r) => Jingles.LevelStart(n, r, 0)),
        (Names.LevelStart2, (n, r) => Jingles.LevelStart(n, r, 1)),
        (Names.Win1, (n, r) => Jingles.Win(n, r, 0)),
        (Names.Win2, (n, r) => Jingles.Win(n, r, 1)),
        (Names.Lose, (n, _) => Jingles.Lose(n)),
    };

    /// <summary>Synthesises the whole bank; clips are made side by side on the thread pool.</summary>
    public static GameSounds Create(int seed)
    {
        // One slot per recipe: each parallel step writes only its own index, so no lock is needed.
        var made = new AudioClip[recipes.Length];
        // Each clip gets its own random source, so the order in which threads finish can't alter a
        // sound. The call returns when all clips are done, and a failing recipe surfaces as an
        // AggregateException.
        Parallel.For(0, recipes.Length, i => made[i] = recipes[i].make(recipes[i].name, SoundSeed.For(seed, recipes[i].name)));
        var byName = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        // Done on one thread after the loop, because Dictionary doesn't support concurrent writes.
        // Names must be distinct: with a duplicate, the later recipe silently replaces the earlier
        // clip.
        for (int i = 0; i < made.Length; i++) byName[recipes[i].name] = made[i];
        return new GameSounds(byName);
    }

    public IEnumerable<AudioClip> All => clips.Values;

    /// <summary>
    /// Throws KeyNotFoundException for a name without a recipe, so a forgotten table entry shows up
    /// on the property's first read, not when the bank is made.
    /// </summary>
    AudioClip this[string name] => clips[name];

    public AudioClip MenuMusic => this[Names.MenuMusic];
    public AudioClip PlayMusic => this[Names.PlayMusic];
    public AudioClip Click => this[Names.Click];
    public AudioClip MenuClick => this[Names.MenuClick];
    public AudioClip Coins => this[Names.Coins];
    public AudioClip Chime => this[Names.Chime];
    /// <summary>
    /// The throws are one recipe with variants 0 to 2, lasting 0.28, 0.34 and 0.24 seconds.
    /// </summary>
    public AudioClip Throw1 => this[Names.Throw1];
    public AudioClip Throw2 => this[Names.Throw2];
    public AudioClip Throw3 => this[Names.Throw3];
    public AudioClip RollingStone => this[Names.RollingStone];
    /// <summary>
    /// The bounces ring at about 2100, 2550 and 1780 Hz, each shifted by up to 3% by the clip's
    /// random source.
    /// </summary>
    public AudioClip Bounce1 => this[Names.Bounce1];
    public AudioClip Bounce2 => this[Names.Bounce2];
    public AudioClip Bounce3 => this[Names.Bounce3];
    public AudioClip Thud => this[Names.Thud];
    /// <summary>
    /// BombBox and Explosion share the Blast recipe: 0.9 seconds with a sub falling from 90 to 32
    /// Hz, against 1.3 seconds falling from 72 to 25.6 Hz.
    /// </summary>
    public AudioClip BombBox => this[Names.BombBox];
    public AudioClip Explosion => this[Names.Explosion];
    public AudioClip CannonShot => this[Names.CannonShot];
    public AudioClip IceBreak => this[Names.IceBreak];
    public AudioClip WoodBreak => this[Names.WoodBreak];
    public AudioClip Stamp => this[Names.Stamp];
    public AudioClip Clang => this[Names.Clang];
    public AudioClip Hup => this[Names.Hup];
    public AudioClip Cry1 => this[Names.Cry1];
    public AudioClip Cry2 => this[Names.Cry2];
    public AudioClip Cry3 => this[Names.Cry3];
    public AudioClip Cheer => this[Names.Cheer];
    public AudioClip LevelStart1 => this[Names.LevelStart1];
    public AudioClip LevelStart2 => this[Names.LevelStart2];
    public AudioClip Win1 => this[Names.Win1];
    public AudioClip Win2 => this[Names.Win2];
    /// <summary>
    /// Its recipe ignores the random source, so this clip is the same for every seed.
    /// </summary>
    public AudioClip Lose => this[Names.Lose];
}
