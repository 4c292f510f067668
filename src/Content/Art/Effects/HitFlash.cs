using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Game.Enemies;
using Ricochet.Game.Play;

namespace Ricochet.Content.Art.Effects;

/// <summary>An enemy that loses health flashes: a bright star where it was struck and its figure flickers for a moment.</summary>
public sealed class HitFlash : Behaviour
{
    public Template impact;
    /// <summary>Height of the flash above the enemy's origin.</summary>
    public float height = 1.2f;
    public float flickerSeconds = 0.24f;

    EnemyAttribute attribute;
    SkeletonAnimation figure;
    float lastHealth, flickerLeft, restAlpha = 1f;

    protected override void Start()
    {
        attribute = GetComponent<EnemyAttribute>();
        figure = GetComponent<SkeletonAnimation>();
        lastHealth = attribute?.health ?? 0f;
    }

    protected override void LateUpdate()
    {
        if (attribute == null) return;
        if (attribute.health < lastHealth)
        {
            if (flickerLeft <= 0f && figure != null) restAlpha = figure.alpha;
            flickerLeft = flickerSeconds;
            if (impact != null) Instantiate(impact, transform.position + new Vector3(0f, height, 0f), Quaternion.Identity);
        }
        lastHealth = attribute.health;
        if (flickerLeft <= 0f || figure == null) return;
        flickerLeft -= UnscaledTimeParticle.EffectDeltaTime;
        figure.alpha = flickerLeft <= 0f ? restAlpha : ((int)(flickerLeft / 0.06f) % 2 == 0 ? restAlpha * 0.3f : restAlpha);
    }
}
