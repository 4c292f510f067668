using System.Numerics;
using Ricochet.Content.ScriptedPlay;
using Ricochet.Content;
using Ricochet.Editor;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Rendering;
using Ricochet.Game.Tests.Progress;

namespace Ricochet.Game.Tests.Editor;

/// <summary>The editor scene driven by scripted pointer and keys, as a designer would use it.</summary>
public abstract class EditorScriptFixture : SceneFixture
{
    protected readonly string folder = Path.Combine(Path.GetTempPath(), "editor-tests-" + Guid.NewGuid().ToString("N"));
    protected readonly ScriptedEditorKeys keys = new();
    protected HeadlessHost host;

    // each test opens its own window, sized as the editor's scene needs
    protected EditorScriptFixture() : base(window: false)
    {
        EditorKeys.Source = keys;
    }

    public override void Dispose()
    {
        // a test left in test play would hand its level and its back key to the next one
        if (EditorSession.TestPlaying) EditorSession.EndTestPlay();
        EditorLayout.Grid = 0.5f;
        EditorSession.ShowList = false;
        PropertyPanel.Close();
        RoomView.Reset();
        EditorKeys.Source = new ScriptedEditorKeys();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        base.Dispose();
    }

    protected LevelFolder OpenEditor(string file, int width = 1280, int height = 720)
    {
        var at = LevelFolder.ForFile(Path.Combine(folder, file));
        Assert.True(EditorSession.Open(at), EditorSession.Message);
        EditorSession.Snap = true;
        host = new HeadlessHost(width, height);
        SceneManager.LoadSceneNow(LevelEditorScene.Name);
        host.Frame();
        return at;
    }

    protected static Vector2 Screen(Vector2 world)
    {
        var s = Camera.main.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }

    protected static Vector2 PaletteCell(string template)
        => EditorLayout.PaletteCentre(PaletteEntry.All.ToList().FindIndex(e => e.Template == template));

    protected void Drag(Vector2 fromWorld, Vector2 toWorld)
    {
        var a = Screen(fromWorld);
        var b = Screen(toWorld);
        host.Input.Press(a).Drag(a, b, 6).Release(b);
        host.Run(9);
    }

    protected void Keys(params EditorKey[] pressed)
    {
        keys.Press(pressed);
        host.Frame();
    }

    /// <summary>Presses on <paramref name="from"/> and holds the pointer on its way to <paramref name="to"/>, not yet released.</summary>
    protected void Hold(Vector2 from, Vector2 to)
    {
        host.Input.Press(Screen(from)).Drag(Screen(from), Screen(to), 3);
        host.Run(4);
    }

    protected void Let(Vector2 from, Vector2 to)
    {
        host.Input.Drag(Screen(from), Screen(to), 3).Release(Screen(to));
        host.Run(4);
    }

    /// <summary>Solver plays that answer each angle with <paramref name="stars"/> at once, or never (until the solve stops) when it is null.</summary>
    protected static void Workers(string stars)
    {
        SweepJob.Player = share => stars == null ? Never(share)
            : share.Angles.Select(a => new SweepWorker.Swept(a, int.Parse(stars, System.Globalization.CultureInfo.InvariantCulture), 0, 0, '-'));
    }

    static IEnumerable<SweepWorker.Swept> Never(SweepJob.Share share)
    {
        share.Cancel.WaitHandle.WaitOne();
        yield break;
    }

    /// <summary>A saved room with an enemy, the solver started on it.</summary>
    protected EditorLevel Solving(string file, string answer)
    {
        OpenEditor(file);
        Drag(PaletteCell("enemy"), new Vector2(5f, -7f));
        Drag(PaletteCell("LE_SingleShuriken"), new Vector2(0f, -10f));
        Keys(EditorKey.Save);
        Workers(answer);
        Keys(EditorKey.Solve);
        // started on this layout: plays that answer at once may have finished it in the same frame
        Assert.Equal(EditorSession.Level.Version, EditorSession.VerdictVersion);
        return EditorSession.Level;
    }
}
