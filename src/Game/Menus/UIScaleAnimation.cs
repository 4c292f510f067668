using System.Numerics;
using Ricochet.Engine.Timing;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Menus;

/// <summary>Pops a dialog open (grows from nothing past full size and settles) and closes it at once.</summary>
public sealed class UIScaleAnimation : Behaviour
{
    GameObject dialog;

    /// <summary>The dialog that opens and closes; this component's own object unless set.</summary>
    public new GameObject gameObject { get => dialog ?? base.gameObject; set => dialog = value; }
    public float duration = 0.3f;
    public float startDelay = 0.2f;
    public Vector3 scaleTo = Vector3.One;
    public AnimationCurve animationCurve = OpenCurve;

    /// <summary>1.2 at 70 % of the way, 1 at the end.</summary>
    public static AnimationCurve OpenCurve => new(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(0.7f, 1.2f, 1f, 1f), new Keyframe(1f, 1f, 1f, 0f));

    public void open()
    {
        var target = gameObject;
        if (!target.IsAlive()) return;
        target.transform.localScale = Vector3.Zero;
        var tween = TweenScale.Begin(target, duration, scaleTo);
        tween.startDelay = startDelay;
        tween.animationCurve = animationCurve;
        target.SetActive(true);
    }

    public void close()
    {
        var target = gameObject;
        if (!target.IsAlive()) return;
        target.transform.localScale = Vector3.Zero;
        // A close during the opening must not let the old tween resume on the next show.
        if (target.TryGetComponent<TweenScale>(out var tween)) tween.enabled = false;
        target.SetActive(false);
    }

    protected override void OnEnable() => open();
    protected override void OnDisable() => close();
}
