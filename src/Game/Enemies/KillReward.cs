using Ricochet.Engine.Core;
using Ricochet.Game.Play;

namespace Ricochet.Game.Enemies;

/// <summary>What a kill pays, the same for every kind of enemy: gold, and the enemy's score with its popup.</summary>
public static class KillReward
{
    public const int GOLD = 30;
    public const int GOLDEN_GOLD = 60;

    public static void Pay(GameController gameController, int score, GameObject scorePos, Transform enemy)
    {
        if (gameController == null) return;
        var at = scorePos != null ? scorePos.transform.position : enemy.position;
        if (GameController.currentAbility == PlayerController.PlayerAbility.GOLDEN)
        {
            gameController.addGold(GOLDEN_GOLD);
            gameController.showGoldOnScene(GOLDEN_GOLD, at);
        }
        else gameController.addGold(GOLD);
        gameController.showScoreOnScene(score, at);
        gameController.addScore(score);
    }
}
