using Ricochet.Engine.Core;
using Ricochet.Engine.Particles;

namespace Ricochet.Content.Art.Effects;

/// <summary>
/// A short visual effect: on its first frame it plays the particle systems of its object and
/// children that wait to be played, each seeded from the spot, and it removes itself after <see cref="lifetime"/> seconds.
/// </summary>
public sealed class EffectBurst : Behaviour
{
    public float lifetime = 1.5f;

    protected override void Start()
    {
        int salt = 0;
        Play(transform, ref salt);
        Destroy(gameObject, lifetime);
    }

    void Play(Transform t, ref int salt)
    {
        var system = t.gameObject.GetComponent<ParticleSystem>();
        // systems that play by themselves are left alone
        if (system != null && !system.playOnAwake)
        {
            system.randomSeed = EffectSeed.For(transform.position, ++salt);
            system.Play();
        }
        for (int i = 0; i < t.childCount; i++) Play(t.GetChild(i), ref salt);
    }
}
