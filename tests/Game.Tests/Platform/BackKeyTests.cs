using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Timing;
using Ricochet.Game.Menus;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Platform;

/// <summary>
/// The back key in each place: on the menus a second press inside two seconds of real time quits
/// (a stopped game does not hold the window open); in play it pauses and resumes and never leaves.
/// </summary>
[Collection(ProcessWide.Name)]
public class BackKeyTests : HostFixture
{
    readonly TempFolder folder = new();

    public BackKeyTests()
    {
        RemoteSettings.FilePath = folder.File("remote-settings.json");
        MainMenuController.firstTimeOpenGame = true;
        MainMenuController.dateTimeLast = null;
        GameConstant.hideTut1();
        GameConstant.hideTut2();
        new GameObject("QuitGame").AddComponent<QuitGame>();
        Host.Frame();
    }

    public override void Dispose()
    {
        RemoteSettings.FilePath = null;
        folder.Dispose();
        base.Dispose();
    }

    void Open(string place)
    {
        switch (place)
        {
            case "menu" or "menu, game stopped" or "daily ladder" or "menu settings":
                SceneManager.LoadSceneNow(SceneNames.MainMenu);
                Host.Run(2);
                var menu = GameObject.Find("MainMenuController").GetComponent<MainMenuController>();
                if (place == "daily ladder") menu.openDialogDaily();
                else if (menu.dialogDaily.activeSelf) menu.closeDialogDaily();
                if (place == "menu, game stopped") Time.timeScale = 0f;
                if (place == "menu settings") OpenSettings();
                Host.Run(30);
                break;
            case "stage select": SceneManager.LoadSceneNow(SceneNames.StageSelect); Host.Run(2); break;
            case "level select": SceneManager.LoadSceneNow(SceneNames.LevelSelect); Host.Run(2); break;
            case "level info" or "play" or "paused" or "pause settings":
                LevelSelectController.selectedLevel = 3;
                SceneManager.LoadSceneNow(SceneNames.GamePlay);
                Host.Run(2);
                if (place != "level info") { GameController.Find().startGame(); Host.Run(2); }
                if (place is "paused" or "pause settings") { GameController.Find().pause(); Host.Run(30); }
                if (place == "pause settings") { OpenSettings(); Host.Run(30); }
                break;
        }
    }

    static void OpenSettings() => GameObject.Find("btSettings").GetComponent<Ricochet.Engine.UI.UIButton>().onClick[0]();

    /// <summary>"B" is a back press; a number waits that many seconds; "play" starts a level from the level select.</summary>
    void Do(string script)
    {
        foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (step == "B") { Host.Input.Back(); Host.Frame(); }
            else if (step == "play") Open("play");
            else Host.Run(HeadlessHost.Frames(float.Parse(step, System.Globalization.CultureInfo.InvariantCulture)));
        }
    }

    public static TheoryData<string, string, bool, int, string> Cases => new()
    {
        // place, presses, quits, exit prompts shown, what play shows after (paused, playing, or "left" for the level select)
        { "menu", "B 0.5 B", true, 1, "" },
        { "menu", "B 1.9 B", true, 1, "" },
        { "menu", "B 2.5 B", false, 2, "" },
        { "menu, game stopped", "B 2.5 B", false, 2, "" },
        { "menu, game stopped", "B 0.5 B", true, 1, "" },
        { "daily ladder", "B 0.5 B", false, 1, "" },
        { "menu settings", "B 0.5 B", false, 1, "" },
        { "stage select", "B 1 B", true, 1, "" },
        { "level select", "B 1 B", true, 1, "" },
        { "level select", "B play B", false, 1, "paused" },
        { "play", "B", false, 0, "paused" },
        { "play", "B 0.5 B", false, 0, "playing" },
        { "play", "B B B", false, 0, "paused" },
        { "paused", "B", false, 0, "playing" },
        { "paused", "B 0.2 B 0.2 B", false, 0, "playing" },
        { "pause settings", "B", false, 0, "paused" },
        { "pause settings", "B 0.5 B", false, 0, "playing" },
        // the info dialog's Back takes the key: the level is left, and the level select's back key is the menus' own
        { "level info", "B 0.5", false, 0, "left" },
        { "level info", "B 0.5 B", false, 1, "left" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_back_key(string place, string presses, bool quits, int prompts, string playAfter)
    {
        Open(place);
        Do(presses);

        Assert.Equal(quits, Device.QuitRequested);
        Assert.Equal(prompts, Activity.Toasts.Count);
        if (playAfter == "") return;
        if (playAfter == "left")
        {
            Assert.Equal(SceneNames.LevelSelect, SceneManager.ActiveSceneName);
            return;
        }
        var gc = GameController.Find();
        Assert.NotNull(gc); // never left the level
        Assert.Equal(playAfter == "paused", gc.isPaused);
        Assert.Equal(playAfter == "paused", gc.dialogPause.activeSelf);
        Assert.Equal(playAfter == "paused" ? 0f : 1f, Time.timeScale);
        Assert.False(gc.dialogLevelInfo.activeSelf);
    }
}
