using System.Numerics;
using Ricochet.Content;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;
using Ricochet.Game.Hazards;
using Ricochet.Game.Tests.Progress;

namespace Ricochet.Game.Tests.Hazards;

/// <summary>
/// Base of the level-object tests: the shipped templates placed by hand in a headless world
/// without the play scene, with or without gravity.
/// </summary>
public abstract class HazardScene : SceneFixture
{
    protected static void NoGravity() => Physics2D.gravity = Vector2.Zero;

    protected static GameObject Put(string template, float x, float y)
        => EngineObject.Instantiate(TemplateLibrary.Get(template), new Vector3(x, y, 0f), Quaternion.Identity);

    protected static GameObject Floor(float y = -1f)
    {
        var floor = Put("ground", 0f, y - 0.5f);
        floor.transform.localScale = new Vector3(30f, 1f, 1f);
        return floor;
    }

    protected static Rigidbody2D BodyOf(GameObject go) => go.GetComponent<Rigidbody2D>();

    protected static bool UsedUp(GameObject go) => DisabledLayer.Holds(go);

    protected void Run(int frames) => Host.Run(frames);

    /// <summary>Frames run until the condition holds, or −1 after <paramref name="max"/>.</summary>
    protected int FramesUntil(Func<bool> condition, int max = 600) => Host.RunUntil(condition, max);

    /// <summary>Every cannon ball alive now, for counting shots across frames.</summary>
    protected static IEnumerable<GameObject> Balls()
        => Runtime.Current.AllObjects.Where(o => o.IsAlive() && o.GetComponent<CanonBall>() != null);
}
