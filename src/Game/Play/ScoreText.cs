using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Play;

/// <summary>A score or gold popup: rises half a unit and goes after 1.5 s of game time.</summary>
public sealed class ScoreText : Behaviour
{
    public TweenPosition tweenPosition;

    protected override void Awake() => tweenPosition ??= GetComponent<TweenPosition>();

    protected override void Start() => Destroy(gameObject, 1.5f);

    public void setPosition()
    {
        if (tweenPosition == null) return;
        var p = transform.position;
        tweenPosition.from = p;
        tweenPosition.to = new Vector3(p.X, p.Y + 0.5f, 0f);
        tweenPosition.ResetToBeginning();
        tweenPosition.PlayForward();
    }
}
