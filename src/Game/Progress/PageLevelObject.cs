using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Timing;

namespace Ricochet.Game.Progress;

/// <summary>A page of a selection screen that eases to where it is sent.</summary>
public sealed class PageLevelObject : Behaviour
{
    const float Speed = 10f;
    const float ArrivedSquared = 1e-10f;

    public bool isMoving;
    public Vector3 targetPos;

    public void movePage(Vector3 toPos)
    {
        targetPos = toPos;
        isMoving = true;
    }

    protected override void Update()
    {
        if (!isMoving) return;
        // clamped, so a long frame lands the page instead of overshooting
        float t = Math.Min(1f, Speed * Time.deltaTime);
        var from = transform.localPosition;
        var next = Vector3.Lerp(from, targetPos, t);
        // far from the origin a float cannot come within the arrival distance, and the
        // ease would stall a hair short; a step that no longer moves the page lands it
        if (Vector3.DistanceSquared(next, targetPos) < ArrivedSquared || next == from)
        {
            next = targetPos;
            isMoving = false;
        }
        transform.localPosition = next;
    }
}
