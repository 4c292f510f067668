using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Play;

/// <summary>
/// Fades the weapon row while an aiming finger is over it. The row is drawn above the play
/// field, so without this the arrow head and the finger marker would vanish under its slots.
/// </summary>
public sealed class WeaponRowFade : Behaviour
{
    public GameController controller;
    /// <summary>The widget over the row's slots whose alpha fades them all.</summary>
    public UIWidget row;
    public float fadedAlpha = 0.25f;
    /// <summary>Alpha per second while fading either way.</summary>
    public float speed = 8f;
    /// <summary>How far around the slots the finger already counts as over them, in canvas units.</summary>
    public float margin = 24f;

    protected override void Update()
    {
        if (row == null) return;
        float target = AimingOverRow() ? fadedAlpha : 1f;
        float step = speed * Time.unscaledDeltaTime;
        row.alpha = row.alpha < target ? Math.Min(target, row.alpha + step) : Math.Max(target, row.alpha - step);
    }

    bool AimingOverRow()
    {
        if (controller == null || !controller.isTouchedDown) return false;
        var ui = Runtime.Current?.FindSystem<UISystem>();
        return ui != null && Contains(ui.PointerPosition);
    }

    bool Contains(Vector2 canvasPoint)
    {
        var slots = row.transform;
        for (int i = 0; i < slots.childCount; i++)
        {
            var slot = slots.GetChild(i);
            var widget = slot.gameObject.GetComponent<UIWidget>();
            if (widget == null || !slot.gameObject.activeInHierarchy) continue;
            // a long row squeezes its slots by their scale
            var r = widget.localRect * new Vector4(slot.localScale.X, slot.localScale.Y, slot.localScale.X, slot.localScale.Y);
            var at = slot.position;
            if (canvasPoint.X >= at.X + r.X - margin && canvasPoint.X <= at.X + r.X + r.Z + margin &&
                canvasPoint.Y >= at.Y + r.Y - margin && canvasPoint.Y <= at.Y + r.Y + r.W + margin)
                return true;
        }
        return false;
    }
}
