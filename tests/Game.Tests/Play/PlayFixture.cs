using System.Numerics;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Play;

/// <summary>
/// Base of the play-scene tests: the game's set-up, level files of the test's own in a sandboxed
/// content folder, the headless play scene, and a finger that touches world points and UI.
/// </summary>
public abstract class PlayFixture : SceneFixture
{
    readonly ContentSandbox content = new();

    protected PlayFixture() : base(window: false)
    {
        // The tutorials stop the clock waiting for taps these tests do not make.
        GameConstant.hideTut1();
        GameConstant.hideTut2();
    }

    protected PlaySession Session { get; private set; }
    protected GameController Gc => Session.Controller;
    protected ScriptedInput Finger => Session.Host.Input;

    protected void WriteLevel(int level, LevelFile file) => content.WriteLevel(level, file.ToJson());

    protected void WriteLevelText(int level, string text) => content.WriteLevel(level, text);

    protected void LinkLevel(int level, string target) => content.LinkLevel(level, target);

    /// <summary>Loads the play scene on a level; the level-info dialog is showing.</summary>
    protected GameController Open(int level, LevelFile file, int width = 1280, int height = 720)
    {
        WriteLevel(level, file);
        return OpenWritten(level, width, height);
    }

    protected GameController OpenWritten(int level, int width = 1280, int height = 720)
    {
        Session = new PlaySession(level, width, height);
        return Gc;
    }

    /// <summary>Loads the level and presses the start button of the level-info dialog.</summary>
    protected GameController Play(int level, LevelFile file)
    {
        Open(level, file);
        Session.PressStart();
        return Gc;
    }

    protected void Run(int frames) => Session.Run(frames);

    protected void WaitOutShootDelay() => Run(HeadlessHost.Frames(Gc.shootDelay) + 1);

    /// <summary>Window pixel of a world point.</summary>
    protected static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.main.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Window pixel of a finger at <paramref name="degrees"/> from the throwing point, <paramref name="distance"/> units away.</summary>
    protected Vector2 Aim(float degrees, float distance = 3f)
    {
        float r = degrees * MathF.PI / 180f;
        return ScreenOf(Gc.playerPosition.position + new Vector3(MathF.Cos(r), MathF.Sin(r), 0f) * distance);
    }

    /// <summary>Window pixel of the centre of a UI element.</summary>
    protected Vector2 ScreenOfUi(GameObject element)
    {
        var canvas = new UICanvas(Session.Host.Runtime.ScreenWidth, Session.Host.Runtime.ScreenHeight);
        var p = element.transform.position;
        return canvas.CanvasToWindow(new Vector2(p.X, p.Y));
    }

    /// <summary>A tap on a UI element, checked to land on it.</summary>
    protected void TapOn(GameObject element)
    {
        var at = ScreenOfUi(element);
        Finger.Press(at).Hold(at, 1).Release(at);
        Run(1);
        Assert.Same(element, UISystem.HoveredObject);
        Run(2);
    }

    protected GameObject PauseButton => GameObject.Find("btPause");

    protected List<GameObject> RowButtons()
    {
        var row = Gc.grid_AvailableWeapons.transform;
        var list = new List<GameObject>();
        for (int i = 0; i < row.childCount; i++) list.Add(row.GetChild(i).gameObject);
        return list;
    }

    /// <summary>The row as codes: S single, T triple, U super shuriken, D dynamite, + add-more.</summary>
    protected string Row() => string.Concat(RowButtons().Select(b => Code(b.GetComponent<Weapon>().weaponType)));

    static char Code(Weapon.WEAPON_TYPE type) => type switch
    {
        Weapon.WEAPON_TYPE.SHURIKEN => 'S',
        Weapon.WEAPON_TYPE.TRIPLE_SHURIKEN => 'T',
        Weapon.WEAPON_TYPE.SUPER_SHURIKEN => 'U',
        Weapon.WEAPON_TYPE.DYNAMITE => 'D',
        _ => '+',
    };

    /// <summary>Runs until the result dialog opens, or fails the test.</summary>
    protected void RunToResult(int maxFrames = 60 * 30) => Assert.True(Session.RunUntilResult(maxFrames), "the result dialog never opened");

    public override void Dispose()
    {
        content.Dispose();
        base.Dispose();
    }
}
