using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Game.Platform;

/// <summary>Moves layout objects to their wide-screen places (<see cref="op"/>[i] for <see cref="go"/>[i]) once, at scene start.</summary>
public sealed class Adapter : Behaviour
{
    public Vector3[] op = Array.Empty<Vector3>();
    public GameObject[] go = Array.Empty<GameObject>();

    public static bool Fullscreen() => ScreenShape.Fullscreen();

    protected override void Start()
    {
        _ = GameSdkBridge.Instance; // the bridge exists from the first scene on
        if (!Fullscreen()) return;
        if (op.Length < go.Length)
            Log.Warning($"Adapter on \"{gameObject.name}\": {go.Length} objects but only {op.Length} positions; the rest stay put.");
        for (int i = 0; i < go.Length && i < op.Length; i++)
            if (go[i].IsAlive()) go[i].transform.localPosition = op[i];
    }
}
