using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;

namespace Ricochet.Engine.UI;

/// <summary>
/// Keeps a widget at an edge of the window when the window is not 16:9: the canvas's 1920×1080
/// stays whole in the middle and the window shows more beside or above it, so a widget laid out
/// near an edge of the canvas moves out by that much to stay at the window's edge. With
/// <see cref="stretchWidth"/> a sprite also grows to the window's width (a bar across the top).
/// </summary>
public sealed class UIAnchor : Behaviour
{
    /// <summary>Which edge it keeps to on each axis: −1 left or bottom, 0 stays put, 1 right or top.</summary>
    public Vector2 side;
    public bool stretchWidth;

    Vector3 laidOut;
    float laidOutWidth;
    bool captured;

    /// <summary>Anchors an object where it now stands.</summary>
    public static UIAnchor Add(GameObject go, float x, float y, bool stretchWidth = false)
    {
        var a = go.AddComponent<UIAnchor>();
        a.side = new Vector2(x, y);
        a.stretchWidth = stretchWidth;
        a.Apply();
        return a;
    }

    protected override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    /// <summary>How far the window reaches past the canvas's edges on each side, in canvas units.</summary>
    public static Vector2 Margin(int windowWidth, int windowHeight)
    {
        var canvas = new UICanvas(windowWidth, windowHeight);
        return new Vector2(MathF.Max(0f, canvas.Offset.X / canvas.Scale), MathF.Max(0f, canvas.Offset.Y / canvas.Scale));
    }

    void Apply()
    {
        if (!captured)
        {
            laidOut = transform.localPosition;
            laidOutWidth = GetComponent<UIWidget>()?.width ?? 0f;
            captured = true;
        }
        var margin = Margin(Screen.width, Screen.height);
        transform.localPosition = laidOut + new Vector3(side.X * margin.X, side.Y * margin.Y, 0f);
        if (stretchWidth && GetComponent<UIWidget>() is { } widget) widget.width = laidOutWidth + 2f * margin.X;
    }
}
