using Ricochet.Engine.Core;

namespace Ricochet.Game.Platform;

/// <summary>Holds the splash for a second of game time, then opens the main menu.</summary>
public sealed class SplashScript : Behaviour
{
    public const float Seconds = 1f;

    protected override void Start() => Invoke(nameof(toPlayScene), Seconds);

    void toPlayScene() => SceneManager.LoadScene(SceneNames.MainMenu);
}
