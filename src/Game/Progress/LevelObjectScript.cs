using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;
using Ricochet.Game.Play;

namespace Ricochet.Game.Progress;

/// <summary>One level button of level select: its number, lock or stars, and the last-played mark.</summary>
public sealed class LevelObjectScript : Behaviour
{
    public int _id = 1;
    public int currentStatus;
    public GameObject imgLock;
    public GameObject img1Star;
    public GameObject img2Star;
    public GameObject img3Star;
    public GameObject imgLastPlayed;
    public UILabel idText;

    public void setID(int id)
    {
        _id = id;
        idText.text = NumberInStage(id);
    }

    public int getID() => _id;

    /// <summary>The level's number within its stage, always two digits ("01" to "60").</summary>
    public static string NumberInStage(int id)
    {
        int n = Stages.NumberInStage(id);
        return n <= 9 ? "0" + n : n.ToString();
    }

    // The template starts with every mark hidden and its click area on; start-up only switches on.
    protected override void Start()
    {
        currentStatus = GameConstant.getLevelStatus(_id);
        switch (currentStatus)
        {
            case -1:
                imgLock.SetActive(true);
                var area = GetComponent<UIBoxCollider>();
                if (area != null) area.enabled = false;
                break;
            case 1: img1Star.SetActive(true); break;
            case 2: img2Star.SetActive(true); break;
            case 3: img3Star.SetActive(true); break;
        }
        if (_id == GameConstant.getLastPlayedLevel()) imgLastPlayed.SetActive(true);
    }

    /// <summary>Starts the level; a locked button never gets here, its click area is off.</summary>
    public void clickLevel()
    {
        AudioManager.instance?.playClickAtMainMenuSound();
        LevelSelectController.selectedLevel = _id;
        GameConstant.setLastPlayedLevel(_id);
        DirectKeys.WriteSelectLevel(_id);
        GameController.reloadScene();
        LevelSelectController.RememberPage();
    }
}
