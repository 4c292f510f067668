using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Tests.Progress;

/// <summary>Base of the selection-screen tests: a fresh save and run, a headless window, and a finger on the UI.</summary>
public abstract class SelectFixture : SceneFixture
{

    protected void Open(string scene)
    {
        SceneManager.LoadSceneNow(scene);
        Host.Run(2);
    }

    protected static T Controller<T>() where T : Component
        => EngineObject.FindObjectOfType<T>();

    /// <summary>A press and release on the centre of a UI element; the finger lifts whatever lies there.</summary>
    protected void Tap(GameObject element)
    {
        var p = element.transform.position;
        var at = new UICanvas(Host.Runtime.ScreenWidth, Host.Runtime.ScreenHeight).CanvasToWindow(new Vector2(p.X, p.Y));
        Host.Input.Press(at).Hold(at, 1).Release(at);
        Host.Run(3);
    }

    /// <summary>Lets the sliding pages arrive.</summary>
    protected void Settle() => Host.Run(180);

    protected static bool Clickable(GameObject button)
        => button.GetComponent<UIBoxCollider>().enabled && button.GetComponent<UIButton>().isEnabled;
}
