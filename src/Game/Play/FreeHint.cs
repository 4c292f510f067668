using Ricochet.Engine.Core;

namespace Ricochet.Game.Play;

/// <summary>
/// The free hint of the play scene: counts the level's result into the loss streak once, and
/// shows the hint button while the level has been lost three times in a row and a first throw
/// is known. The button shows the ghost of that throw; no gold, no video, no limit.
/// </summary>
public sealed class FreeHint : Behaviour
{
    public GameObject hintButton;
    /// <summary>The first throw's aim (degrees) of the level's recorded plan, or null when there is none.</summary>
    public Func<PlayPolicy, float?> firstThrowAngle;
    /// <summary>Shows the ghost throw at the angle.</summary>
    public Action<GameController, float> showGhost;

    GameController gc;
    bool counted;
    float? angle;

    string Key => gc.Policy.StreakKey;

    protected override void Start()
    {
        gc = GetComponent<GameController>();
        if (gc != null && gc.levelLoadError == null && LossStreak.HintFor(Key))
            angle = firstThrowAngle?.Invoke(gc.Policy);
        hintButton.SetActive(angle.HasValue);
    }

    protected override void Update()
    {
        if (gc == null || counted) return;
        if (gc.isWin) { counted = true; LossStreak.Won(Key); }
        else if (gc.isGameOver) { counted = true; LossStreak.Lost(Key); }
        if (counted && hintButton != null && hintButton.activeSelf) hintButton.SetActive(false);
    }

    public void ShowHint()
    {
        if (gc == null || !angle.HasValue) return;
        showGhost?.Invoke(gc, angle.Value);
    }
}
