using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Progress;

/// <summary>Small UI helpers shared by the selection screens.</summary>
public static class MyUtil
{
    /// <summary>Lets the button on <paramref name="go"/> react to clicks again.</summary>
    public static void enableButton(GameObject go) => setButton(go, true);

    /// <summary>Greys the button on <paramref name="go"/> out; it ignores clicks until enabled.</summary>
    public static void disableButton(GameObject go) => setButton(go, false);

    /// <summary>Whether the pointer lies on <paramref name="obj"/>'s own 2D collider in the world.</summary>
    public static bool isTouched(GameObject obj)
    {
        var cam = Camera.main;
        var own = obj?.GetComponent<Collider2D>();
        if (cam == null || own == null) return false;
        var world = cam.ScreenToWorldPoint(Input.mousePosition);
        return Physics2D.OverlapPoint(new Vector2(world.X, world.Y)) == own;
    }

    static void setButton(GameObject go, bool on)
    {
        var button = go?.GetComponent<UIButton>();
        if (button != null) button.isEnabled = on;
    }
}
