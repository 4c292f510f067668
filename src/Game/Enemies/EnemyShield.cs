using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Enemies;

/// <summary>
/// The shield a standing enemy holds on a bone. When it is blown off its fade starts, and the
/// end of the fade removes it.
/// </summary>
public sealed class EnemyShield : Behaviour
{
    protected override void Start() => GetComponent<TweenAlpha>()?.onFinished.Add(destroyObject);

    public void destroyObject() => Destroy(gameObject);
}
