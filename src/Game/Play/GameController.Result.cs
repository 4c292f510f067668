using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Enemies;
using Ricochet.Game.Localization;
using Ricochet.Game.Menus;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Play;

// Score and gold, the end of a level, stars and saving, and the dialogs' buttons.
public sealed partial class GameController
{
    public void addScore(int score)
    {
        totalScore += score;
        lblTotalScore.text = Localizations.Get("Score") + totalScore;
        Log.Debug($"score +{score}");
    }

    public void addGold(int amount) => totalGold += amount;

    public void showScoreOnScene(int score, Vector3 position)
    {
        var popup = score switch
        {
            1000 => score1000Prefab,
            1200 => score1200Prefab,
            2000 => score2000Prefab,
            2400 => score2400Prefab,
            3000 => score3000Prefab,
            3600 => score3600Prefab,
            _ => null,
        };
        if (popup == null) return;
        Instantiate(popup, position, Quaternion.Identity).GetComponent<ScoreText>()?.setPosition();
    }

    public void showGoldOnScene(int gold, Vector3 position)
    {
        if (goldUIPrefab == null) return;
        var at = new Vector3(position.X, position.Y - 0.5f, position.Z);
        Instantiate(goldUIPrefab, at, Quaternion.Identity).GetComponent<ScoreText>()?.setPosition();
    }

    public bool isAllHostagesRescued() => GameObject.FindWithTag(Hostage.TAG) == null;

    public void checkWin()
    {
        if (isAllHostagesRescued()) win();
    }

    /// <summary>
    /// An enemy went down: a level with enemies and no hostage has them for its goal, so the last
    /// one down wins at once, as the last hostage freed does elsewhere.
    /// </summary>
    public void EnemyDown()
    {
        if (IsJudged || totalHostageCount > 0 || totalEnemyCount == 0) return;
        if (CountLivingEnemies() == 0) win();
    }

    public void checkGameResult()
    {
        Log.Debug("---- checking the result ----");
        foreach (var thrown in weaponThrowed)
            if (thrown.IsAlive()) return;
        if (isAllHostagesRescued() && !enemiesAreTheGoalLeftStanding()) win();
        else gameOver();
    }

    /// <summary>A level of enemies and no hostage is lost when its weapons are spent with an enemy still standing.</summary>
    bool enemiesAreTheGoalLeftStanding() => totalHostageCount == 0 && totalEnemyCount > 0 && CountLivingEnemies() > 0;

    /// <summary>The share of the level's gold already added to the saved balance.</summary>
    int goldSaved;

    /// <summary>A level has one result: once won or lost, nothing turns it the other way.</summary>
    public bool IsJudged => isWin || isGameOver;

    public void win()
    {
        if (IsJudged) return;
        isWin = true;
        CancelInvoke(nameof(checkGameResult));
        playerObject?.GetComponent<PlayerController>()?.winAnimation();
        for (int i = 0; i < Row.childCount; i++)
        {
            var button = Row.GetChild(i).gameObject;
            if (button.tag == BUTTONS_TAG) continue;
            addScore(1000);
            var popup = button.transform.Find(UNUSED_WEAPON_BONUS)?.gameObject;
            if (popup == null) continue;
            foreach (var tween in popup.GetComponents<UITweener>()) tween.startDelay = i * 0.3f;
            popup.SetActive(true);
        }
        // Saved now: leaving before the dialog opens must not lose the win.
        saveWin();
        Invoke(nameof(showDialogWin), 2f);
    }

    /// <summary>
    /// Rates the win and saves it: stars, best score, the next level, the stage rule and the
    /// level's gold. Run again when the dialog opens, it adds what the last moments earned
    /// (a kill pays its gold once; stars and best scores only go up).
    /// </summary>
    void saveWin()
    {
        calculateStars();
        GameConstant.addGold(PaidGold - goldSaved);
        goldSaved = PaidGold;
    }

    /// <summary>What the won level pays: its kills and the bonus for the stars it raised, where the policy pays gold at all.</summary>
    public int PaidGold => Policy.PaysGold ? totalGold + FirstClearGold : 0;

    /// <summary>What the double-gold video pays once more: the kills, not the first-clear bonus.</summary>
    public int VideoGold => Policy.PaysGold ? totalGold : 0;

    public void showDialogWin()
    {
        CancelInvoke(nameof(showDialogWin));
        Time.timeScale = 0f;
        dialogWinLose.SetActive(true);
        saveWin();
        if (starCount > 0) dialogWinStar1.SetActive(true);
        dialogWinGoldAmount.text = "+ " + GoldText.Format(PaidGold);
        durationScoreTime = 2f;
        lblEndGameScore.text = Localizations.Get("Score") + totalScore;
        endGameTitle.spriteName = Localizations.Get("text_win");
        ShowMissedGoal();
        dialogWinLoseNextButton.SetActive(Policy.HasNextLevel);
        PlayDialogPop();
        AudioManager.instance?.playSoundWin();
        updatePlayerWinLoseDialogSkin();
        playerDialogAnim.GetComponent<Ricochet.Engine.Animation.SkeletonAnimation>()?.state.SetAnimation(1, DIALOG_WIN, true);
    }

    void PlayDialogPop()
    {
        var pop = dialogWinLose.GetComponent<TweenScale>();
        if (pop == null) return;
        pop.ResetToBeginning();
        pop.PlayForward();
    }

    /// <summary>Stars by the enemies left alive, or by the weapons used when the level has no enemy.</summary>
    public static int StarsFor(int totalEnemies, int enemiesAlive, int weaponsLeft, int weaponsGiven)
    {
        if (totalEnemies != 0) return enemiesAlive == 0 ? 3 : enemiesAlive == 1 ? 2 : 1;
        if (weaponsLeft >= weaponsGiven - 1) return 3;
        if (weaponsLeft >= weaponsGiven - 2) return 2;
        if (weaponsLeft >= weaponsGiven - 3) return 1;
        return 0;
    }

    public void calculateStars()
    {
        winGameEnemyCount = CountLivingEnemies();
        int stars = StarsFor(totalEnemyCount, winGameEnemyCount, countCurrentWeapon(), totalWeapon);
        if (stars > 0) starCount = stars;
        Policy.Won?.Invoke(starCount, totalScore);
        if (!Policy.RecordsProgress) return;
        if (GameConstant.getLevelHighScore(currentLevel) < totalScore) GameConstant.setLevelHighScore(currentLevel, totalScore);
        int before = GameConstant.getLevelStatus(currentLevel);
        if (before < starCount)
        {
            FirstClearGold += Economy.FirstClearGold(before, starCount);
            GameConstant.setLevelStatus(currentLevel, starCount);
        }
        if (!Stages.IsLastLevel(currentLevel) && GameConstant.getLevelStatus(currentLevel + 1) == -1) GameConstant.setLevelStatus(currentLevel + 1, 0);
        int world = Stages.StageOf(currentLevel);
        // Checked on the stage's last level, and on every later win in a stage whose last level is
        // won already: stars gathered by replaying earlier levels count as well.
        bool lastWon = Stages.IsLastOfStage(currentLevel) || GameConstant.getLevelStatus(Stages.Level(world, Stages.LevelsPerStage)) > 0;
        if (lastWon) Stages.TryOpenNext(world);
    }

    int CountLivingEnemies()
    {
        int alive = 0;
        var container = parentGameObject.transform;
        for (int i = 0; i < container.childCount; i++)
        {
            var child = container.GetChild(i).gameObject;
            // a dead enemy's object lingers a few seconds; its state already tells
            if (child.tag == EnemyBody.TAG && child.GetComponent<Enemy>() is not { IsDead: true }) alive++;
        }
        return alive;
    }

    public void winStar1Done()
    {
        eSpark1.SetActive(true);
        if (starCount > 1) dialogWinStar2.SetActive(true);
    }

    public void winStar2Done()
    {
        eSpark2.SetActive(true);
        if (starCount > 2) dialogWinStar3.SetActive(true);
    }

    public void winStar3Done() => eSpark3.SetActive(true);

    public void startAddScore()
    {
        lerpScoreTime += Time.unscaledDeltaTime / durationScoreTime;
        float t = Math.Clamp(lerpScoreTime, 0f, 1f);
        scoreToShow = (int)(scoreToShow + (totalScore - scoreToShow) * t);
        goldToShow = (int)(goldToShow + (PaidGold - goldToShow) * t);
        if (scoreToShow >= totalScore - 1)
        {
            durationScoreTime = 0f;
            scoreToShow = totalScore;
            goldToShow = PaidGold;
        }
        lblEndGameScore.text = Localizations.Get("Score") + scoreToShow;
        dialogWinGoldAmount.text = "+ " + GoldText.Format(goldToShow);
    }

    public void gameOver()
    {
        if (IsJudged) return;
        isGameOver = true;
        CancelInvoke(nameof(checkGameResult));
        var player = playerObject?.GetComponent<PlayerController>();
        if (player != null)
        {
            player.canAnimateIdle = false;
            player.loseAnimation();
        }
        foreach (var hostage in GameObject.FindGameObjectsWithTag(Hostage.TAG))
            hostage.GetComponent<Hostage>()?.loseAnimation();
        // The living gloat; the dead stay down.
        foreach (var found in GameObject.FindGameObjectsWithTag(EnemyBody.TAG))
        {
            if (found.GetComponent<Enemy>() is not { IsDead: false } enemy) continue;
            enemy.stopMoving();
            enemy.winAnimation();
        }
        Invoke(nameof(showDialogGameOver), 2f);
    }

    public void showDialogGameOver()
    {
        Time.timeScale = 0f;
        dialogWinLose.SetActive(true);
        dialogWinVideoAd.SetActive(false);
        dialogWinLoseNextButton.SetActive(false);
        lblEndGameScore.text = Localizations.Get("Score") + totalScore;
        endGameTitle.spriteName = Localizations.Get("text_lose");
        ShowMissedGoal();
        PlayDialogPop();
        AudioManager.instance?.playsoundLose();
        Log.Debug("Game Over");
        updatePlayerWinLoseDialogSkin();
        playerDialogAnim.GetComponent<Ricochet.Engine.Animation.SkeletonAnimation>()?.state.SetAnimation(0, DIALOG_LOSE, true);
    }

    // ---- leaving the level ----

    public void nextLevel()
    {
        // the next level is the game's own, whatever was played here
        LevelSource.UseShipped();
        int level = LevelSelectController.selectedLevel;
        if (Stages.IsLastLevel(level)) { toLevelSelect(); return; }
        if (Stages.IsLastOfStage(level))
        {
            int world = Stages.StageOf(level);
            if (!Stages.TryOpenNext(world)) { notEnoughStars(); return; }
            LevelSelectController.selectedLevel++;
            StageSelectController.selectedWorld++;
            LevelSelectController.RememberPlayed(LevelSelectController.selectedLevel);
            reloadScene();
            return;
        }
        LevelSelectController.selectedLevel++;
        LevelSelectController.RememberPlayed(LevelSelectController.selectedLevel);
        reloadScene();
    }

    public void notEnoughStars()
    {
        dialogWinLose.SetActive(false);
        dialogNextLevel.SetActive(true);
    }

    public void replay()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        reloadScene();
        GameSdkBridge.Instance.hideBanner();
    }

    public void toLevelSelect()
    {
        GameSdkBridge.Instance.hideBanner();
        AudioManager.instance?.playClickAtMainMenuSound();
        if (Policy.Back is { } back) { back(); return; }
        SceneManager.LoadScene(SceneNames.LevelSelect);
    }

    public static void reloadScene() => SceneManager.LoadScene(SceneNames.GamePlay);

    public void pause()
    {
        GameSdkBridge.Instance.showBanner();
        GameSdkBridge.Instance.showInterstitial(0);
        AudioManager.instance?.playClickAtMainMenuSound();
        isPaused = true;
        dialogPause.SetActive(true);
        dialogPause.GetComponent<TweenPosition>()?.PlayForward();
        Time.timeScale = 0f;
    }

    public void resume()
    {
        GameSdkBridge.Instance.hideBanner();
        AudioManager.instance?.playClickAtMainMenuSound();
        isPaused = false;
        Time.timeScale = 1f;
        dialogPause.SetActive(false);
        dialogPause.GetComponent<TweenPosition>()?.ResetToBeginning();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Debug(paused ? "game sent to the background" : "game back from the background");
        AudioManager.ApplyApplicationPause(paused);
    }

    public void rateGameOk()
    {
        GameConstant.disableShowRate();
        dialogRateGame.SetActive(false);
        LinkOpener.Open(rateGameLink);
    }

    public void rateGameCancel() => dialogRateGame.SetActive(false);

    public void playVideoAds()
    {
        // the reward is what this level earned: a video that ends after the next level has
        // started must not read that level's gold
        int earned = VideoGold;
        GameSdkBridge.Instance.showVideoAds("free", () => ShowRewardedVideo(earned));
    }

    /// <summary>Pays the level's kill gold once more and shows the new total, if the dialog is still there.</summary>
    public void ShowRewardedVideo(int earned)
    {
        GameConstant.addGold(earned);
        if (!this.IsAlive()) return;
        // the count-up ends at its totals, so it cannot write the single amount over the double
        if (durationScoreTime > 0f)
        {
            lerpScoreTime = 1f;
            startAddScore();
        }
        dialogWinGoldAmount.text = "+ " + GoldText.Format(PaidGold + earned);
        dialogWinVideoAd.SetActive(false);
    }
}
