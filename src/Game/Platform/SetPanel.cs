using System.Numerics;
using Ricochet.Engine.Core;

namespace Ricochet.Game.Platform;

/// <summary>Shrinks its panel on wide screens, where the full size would crowd the sides.</summary>
public sealed class SetPanel : Behaviour
{
    public static bool Fullscreen() => ScreenShape.Fullscreen();

    protected override void Start()
    {
        if (GameSdkBridge.deviceIsIphoneX() || Fullscreen())
            transform.localScale = new Vector3(0.8f, 0.8f, 0.8f);
    }
}
