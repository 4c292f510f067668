using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.UI;

/// <summary>
/// Fades its object: the alpha of the widget on it, else of its world renderer, else of the
/// first widget below it (which fades what lies under that widget too).
/// </summary>
public sealed class TweenAlpha : UITweener
{
    public float from = 1f;
    public float to = 1f;

    UIWidget widget;
    Renderer renderer;
    bool resolved, reported;

    public float value
    {
        get { Resolve(); return widget != null ? widget.alpha : renderer != null ? renderer.alpha : 1f; }
        set
        {
            Resolve();
            float a = Math.Clamp(value, 0f, 1f);
            if (widget != null) widget.alpha = a;
            else if (renderer != null) renderer.alpha = a;
            else if (!reported)
            {
                reported = true;
                Log.Warning($"Alpha tween on \"{name}\" finds no widget or renderer to fade.");
            }
        }
    }

    void Resolve()
    {
        if (resolved && (widget.IsAlive() || renderer.IsAlive())) return;
        resolved = true;
        widget = GetComponent<UIWidget>();
        renderer = widget == null ? GetComponent<Renderer>() : null;
        if (widget == null && renderer == null) widget = GetComponentInChildren<UIWidget>(includeInactive: true);
    }

    protected override void OnUpdate(float v, bool isFinished) => value = from + (to - from) * v;

    /// <summary>Starts fading <paramref name="go"/> from its current alpha to <paramref name="alpha"/>.</summary>
    public static TweenAlpha Begin(GameObject go, float duration, float alpha)
    {
        var tween = Begin<TweenAlpha>(go, duration);
        tween.from = tween.value;
        tween.to = alpha;
        return tween;
    }
}
