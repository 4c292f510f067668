using Ricochet.Content.Sounds;
using Ricochet.Engine.Audio;
using Ricochet.Engine.Core;
using Ricochet.Game.Platform;

namespace Ricochet.Content.Templates;

/// <summary>
/// The audio manager's object: a looping music source, then an effects source, then the
/// manager with every clip slot filled from the synthesised bank. Put it in any scene that is
/// entered before sound is needed; copies met later remove themselves.
/// </summary>
public static class AudioManagerTemplate
{
    public const string Name = "AudioManager";

    /// <summary>Music sits under the effects.</summary>
    public const float MusicVolume = 0.55f;

    public static Template Template { get; private set; }

    public static void Register() => Template = TemplateLibrary.Register(Name, Build);

    static GameObject Build()
    {
        var go = new GameObject(Name);
        var music = go.AddComponent<AudioSource>();
        music.loop = true;
        music.playOnAwake = false;
        music.volume = MusicVolume;
        go.AddComponent<AudioSource>().playOnAwake = false;
        Fill(go.AddComponent<AudioManager>(), GameSounds.Shared);
        return go;
    }

    static void Fill(AudioManager m, GameSounds s)
    {
        m.mainmenuMusic = s.MenuMusic;
        m.gameplayMusic = s.PlayMusic;
        m.clickSound = s.Click;
        m.clickAtMainMenu = s.MenuClick;
        m.soundDead1 = s.Cry1;
        m.soundDead2 = s.Cry2;
        m.soundDead3 = s.Cry3;
        m.soundThrow1 = s.Throw1;
        m.soundThrow2 = s.Throw2;
        m.soundThrow3 = s.Throw3;
        m.soundWin1 = s.Win1;
        m.soundWin2 = s.Win2;
        m.soundLose = s.Lose;
        m.soundRoar = s.Hup;
        m.soundShuriken1 = s.Bounce1;
        m.soundShuriken2 = s.Bounce2;
        m.soundShuriken3 = s.Bounce3;
        m.soundIceBreak = s.IceBreak;
        m.soundRollingStone = s.RollingStone;
        m.soundHostageRescued = s.Cheer;
        m.soundHostageRescuedEnd = s.Chime;
        m.soundHitMetal = s.Clang;
        m.soundLevelStart1 = s.LevelStart1;
        m.soundLevelStart2 = s.LevelStart2;
        m.soundBombBox = s.BombBox;
        m.soundExplosion = s.Explosion;
        m.soundSelectNinja = s.Coins;
        m.soundDynamiteBounce = s.Thud;
        m.soundCannonShoot = s.CannonShot;
        m.soundWoodenBoxBreak = s.WoodBreak;
        m.soundStar = s.Stamp;
    }
}
