using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Platform;
using Ricochet.Engine.UI;
using Ricochet.Game.Menus;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Tests.Menus;

/// <summary>
/// From the main menu to a won level and on to the next, by the keys alone and by a pad alone
/// (through its mapping, with scripted readings): every scene on the way is used by its focus.
/// </summary>
public class KeyboardWalkTests : SceneFixture
{
    readonly TempFolder folder = new();

    public KeyboardWalkTests()
    {
        RemoteSettings.FilePath = folder.File("remote-settings.json");
        MainMenuController.firstTimeOpenGame = true;
        MainMenuController.dateTimeLast = null;
        GameConstant.hideTut1();
        GameConstant.hideTut2();
    }

    public override void Dispose()
    {
        RemoteSettings.FilePath = null;
        folder.Dispose();
        base.Dispose();
    }

    ScriptedInput Input => Host.Input;

    /// <summary>One step of the walk, by keys or by pad: the arrows or d-pad, Enter or A, the back key or B.</summary>
    void Step(bool pad, KeyCode key, int settle = 20)
    {
        if (!pad) Input.Key(key);
        else Input.PadTap(key switch
        {
            KeyCode.Up => PadButton.DpadUp, KeyCode.Down => PadButton.DpadDown,
            KeyCode.Left => PadButton.DpadLeft, KeyCode.Right => PadButton.DpadRight,
            KeyCode.Escape => PadButton.B, KeyCode.Tab => PadButton.Select,
            _ => PadButton.A,
        });
        Host.Run(Input.Pending + settle);
    }

    string Focused => Host.Runtime.GetSystem<UISystem>() is { FocusVisible: true } ui ? ui.FocusedObject.name : null;

    void Aim(bool pad, float degrees)
    {
        var gc = GameController.Find();
        if (pad)
        {
            float r = degrees * MathF.PI / 180f;
            Input.Pad(new GamepadState { Connected = true, LeftStick = new Vector2(MathF.Cos(r), -MathF.Sin(r)) }, 2);
            Input.Pad(new GamepadState { Connected = true });
        }
        else
        {
            int tenths = (int)MathF.Round((gc.keyAimAngle - degrees) * 10f);
            for (int i = 0; i < tenths / 10; i++) Input.Key(KeyCode.Down);
            for (int i = 0; i < tenths % 10; i++) Input.Key(KeyCode.Down, shift: true);
        }
        Host.Run(Input.Pending + 1);
        Assert.Equal(degrees, gc.keyAimAngle, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void From_the_menu_through_a_won_level_to_the_next(bool pad)
    {
        SceneManager.LoadSceneNow(SceneNames.MainMenu);
        Host.Run(30);
        var menu = GameObject.Find("MainMenuController").GetComponent<MainMenuController>();
        GameConstant.setShowDaily(1);
        menu.openDialogDaily();
        Host.Run(30);
        Step(pad, KeyCode.Down);
        Assert.Equal("btClaimDailyReward", Focused);
        Step(pad, KeyCode.Escape); // closes the ladder: the back key presses its close button
        Assert.False(menu.dialogDaily.activeSelf);

        Step(pad, KeyCode.Enter); // the menu's main button
        Assert.Equal(SceneNames.StageSelect, SceneManager.ActiveSceneName);

        Step(pad, KeyCode.Down);
        Step(pad, KeyCode.Down);
        Assert.Equal("stage1", Focused);
        Step(pad, KeyCode.Enter);
        Assert.Equal(SceneNames.LevelSelect, SceneManager.ActiveSceneName);

        Step(pad, KeyCode.Down);
        Step(pad, KeyCode.Down);
        Step(pad, KeyCode.Right);
        Step(pad, KeyCode.Left);
        Step(pad, KeyCode.Enter);
        Assert.Equal(SceneNames.GamePlay, SceneManager.ActiveSceneName);
        Assert.Equal(1, GameController.currentLevel);

        var gc = GameController.Find();
        Step(pad, KeyCode.Enter); // the level-info dialog's start
        Assert.True(gc.isStarted);
        Assert.Empty(gc.weaponThrowed);
        Aim(pad, -3.1f);
        Step(pad, KeyCode.Enter, settle: 2);
        Assert.Single(gc.weaponThrowed);
        for (int i = 0; i < 60 * 20 && !gc.dialogWinLose.activeSelf; i++) Host.Frame();
        Assert.True(gc.isWin);
        Host.Run(120);

        Step(pad, KeyCode.Enter); // Next, the won level's main button
        Assert.Equal(2, GameController.currentLevel);
        Assert.Equal(1, GameConstant.getLevelStatus(1) >= 1 ? 1 : 0);
    }

    [Fact]
    public void The_shop_of_the_menu_is_bought_from_and_closed_by_keys()
    {
        SceneManager.LoadSceneNow(SceneNames.MainMenu);
        Host.Run(30);
        var menu = GameObject.Find("MainMenuController").GetComponent<MainMenuController>();
        menu.closeDialogDaily();
        GameConstant.addGold(5000);
        menu.openShop();
        Host.Run(40);

        Step(false, KeyCode.Tab);
        for (int i = 0; i < 8 && Focused != "btBuy"; i++) Step(false, KeyCode.Tab);
        Assert.Equal("btBuy", Focused);
        int darts = GameConstant.getDartCount();
        Step(false, KeyCode.Enter); // asks first
        Step(false, KeyCode.Enter); // yes: the confirm dialog's main button took the focus
        Assert.Equal(darts + 1, GameConstant.getDartCount());
        Step(false, KeyCode.Escape);
        Assert.False(menu.dialogShop.activeSelf);
    }
}
