using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

/// <summary>A headless run with one UI root on a window of the canvas's own size (one pixel per unit) unless told otherwise.</summary>
sealed class UiFixture
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(width, height);
        Root = new GameObject("UI Root");
        Root.AddComponent<UIRoot>();
    }

    public HeadlessHost Host { get; }
    public GameObject Root { get; }
    public UISystem Ui => Host.Runtime.GetSystem<UISystem>();

    /// <summary>The window pixel of a canvas point.</summary>
    public Vector2 Pixel(float x, float y) => Ui.Canvas.CanvasToWindow(new Vector2(x, y));

    public GameObject Node(string name, Transform parent = null, float x = 0f, float y = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent ?? Root.transform, false);
        go.transform.localPosition = new Vector3(x, y, 0f);
        return go;
    }

    public UISprite Sprite(string name, float x, float y, float w = 100f, float h = 100f, int depth = 0, Transform parent = null)
    {
        var s = Node(name, parent, x, y).AddComponent<UISprite>();
        s.spriteName = SpriteLibrary.White;
        s.size = new Vector2(w, h);
        s.depth = depth;
        return s;
    }

    /// <summary>A sprite button that counts its clicks.</summary>
    public (UIButton button, Func<int> clicks) Button(string name, float x, float y, float w = 200f, float h = 100f, int depth = 0, Transform parent = null)
    {
        var sprite = Sprite(name, x, y, w, h, depth, parent);
        var button = sprite.gameObject.AddComponent<UIButton>();
        int count = 0;
        button.onClick.Add(() => count++);
        return (button, () => count);
    }

    public void Tap(float x, float y)
    {
        Host.Input.Tap(Pixel(x, y));
        Host.Run(2);
    }
}
