using Ricochet.Engine.Core;
using Ricochet.Engine.Diagnostics;
using Ricochet.Engine.Timing;
using Ricochet.Game.Menus;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;
using Ricochet.Engine.Physics;
using Ricochet.Game.Hazards;

namespace Ricochet.Game.Play;

// The weapon row, the abilities of the ninja in use, and the first-play tutorials.
public sealed partial class GameController
{
    Transform Row => grid_AvailableWeapons.transform;

    GameObject AddToRow(Template button)
    {
        var go = Instantiate(button, Row);
        go.transform.SetParent(Row, false);
        return go;
    }

    public int countCurrentWeapon()
    {
        int n = 0;
        for (int i = 0; i < Row.childCount; i++)
            if (Row.GetChild(i).gameObject.tag == Weapon.TAG) n++;
        return n;
    }

    public bool hasWeapon() => Row.childCount > 1;

    public bool hasAddMoreButton()
    {
        for (int i = 0; i < Row.childCount; i++)
            if (Row.GetChild(i).gameObject.tag == BUTTONS_TAG) return true;
        return false;
    }

    public void showAddMoreButton()
    {
        if (hasAddMoreButton()) return;
        AddToRow(aw_AddMore);
        Invoke(nameof(gridReposition), 0.1f);
    }

    public void removeAddMoreButton()
    {
        for (int i = Row.childCount - 1; i >= 0; i--)
        {
            var child = Row.GetChild(i).gameObject;
            if (child.tag != BUTTONS_TAG) continue;
            // Out of the row now, so counts made before the end of the frame already miss it.
            child.transform.SetParent(null, false);
            Destroy(child);
        }
    }

    public void removeOneWeapon()
    {
        Log.Debug($"weapons in the row: {countCurrentWeapon()}");
        if (countCurrentWeapon() <= 0) return;
        var first = Row.GetChild(0).gameObject;
        first.transform.SetParent(null, false);
        first.tag = Tags.Untagged;
        Destroy(first);
        grid_AvailableWeapons.repositionNow = true;
        Log.Debug($"weapons left: {countCurrentWeapon()}");
        if (countCurrentWeapon() <= 0) InvokeRepeating(nameof(checkGameResult), 3f, 3f);
        showAddMoreButton();
    }

    public void gridReposition() => grid_AvailableWeapons.Reposition();

    public void addDart() => AddFromStock(WeaponKinds.Shuriken);
    public void addTrippleDart() => AddFromStock(WeaponKinds.TripleShuriken);
    public void addSupperDart() => AddFromStock(WeaponKinds.SuperShuriken);
    public void addBomb() => AddFromStock(WeaponKinds.Dynamite);

    /// <summary>The row button of a weapon kind, registered by its name.</summary>
    static Template ButtonOf(WeaponKind kind) => TemplateLibrary.Get(kind.ButtonTemplate);

    /// <summary>Moves one weapon of the kind from the stock to the front of the row, while the row has room.</summary>
    public void AddFromStock(WeaponKind kind)
    {
        if (!hasAddMoreButton()) return;
        Log.Debug($"adding a {kind.Name} from the stock");
        removeAddMoreButton();
        var added = AddToRow(ButtonOf(kind));
        added.transform.SetAsFirstSibling();
        if (countCurrentWeapon() < 5) showAddMoreButton();
        Invoke(nameof(gridReposition), 0.1f);
        kind.AddStock(-1);
        // The last hint asked for this: the tutorial is over, and the shop's close gives the time back.
        if (tutorial2d.activeSelf) hideTutorialShop2d();
        dialogShop.GetComponent<ShopController>()?.closeShop();
    }

    public void showItemShop()
    {
        OpenShop();
        dialogShop.GetComponent<ShopController>()?.clickItemTab();
        // The hint asked for this tap: it is done.
        if (tutorialLv2a.activeSelf) hideTutorialShop1();
    }

    public void showShop() => OpenShop();

    void OpenShop()
    {
        GameSdkBridge.Instance.showBanner();
        AudioManager.instance?.playClickAtMainMenuSound();
        Time.timeScale = 0f;
        isOpenShop = true;
        dialogShop.SetActive(true);
    }

    public void updateItemForPlayerAbility()
    {
        int levelItems = Layers.NameToLayer(PhysicsLayers.LevelItems);
        int ignoreShuriken = Layers.NameToLayer(PhysicsLayers.IgnoreShuriken);
        var ability = playerObject.GetComponent<PlayerController>().playerAbility;
        var container = parentGameObject.transform;
        for (int i = 0; i < container.childCount; i++)
        {
            var child = container.GetChild(i).gameObject;
            if (child.GetComponent<IStrikeTarget>() is not { GhostPasses: true }) continue;
            child.layer = ability == PlayerController.PlayerAbility.GHOST ? ignoreShuriken : levelItems;
        }
        currentAbility = ability;
    }

    // ---- tutorials ----

    bool isTutorial2Showing
        => tutorialLv2a.activeSelf || tutorialLv2b.activeSelf
        || tutorial2c.activeSelf || tutorial2d.activeSelf;

    /// <summary>
    /// The level-2 hints stop the game. Once none is left on screen the game runs again, unless
    /// the shop (which gives the time back when it closes) or the pause dialog still holds it.
    /// </summary>
    void giveTimeBackAfterTutorial()
    {
        if (isTutorial2Showing || isOpenShop || isPaused) return;
        Time.timeScale = 1f;
    }

    public void skipTutorial()
    {
        if (LevelSelectController.selectedLevel == 1)
        {
            tutorialLv1.SetActive(false);
            GameConstant.hideTut1();
        }
        else if (LevelSelectController.selectedLevel == 2)
        {
            tutorialLv2a.SetActive(false);
            tutorialLv2b.SetActive(false);
            tutorial2c.SetActive(false);
            tutorial2d.SetActive(false);
            GameConstant.hideTut2();
            giveTimeBackAfterTutorial();
        }
        btSkip.SetActive(false);
    }

    public void hideTutorialShop1()
    {
        tutorialLv2a.SetActive(false);
        if (GameConstant.getDartCount() != 0) tutorial2d.SetActive(true);
        else tutorialLv2b.SetActive(true);
        btSkip.SetActive(false);
    }

    public void hideTutorialShop2()
    {
        tutorialLv2b.SetActive(false);
        btSkip.SetActive(false);
        tutorial2c.SetActive(true);
    }

    public void hideTutorialShop2c()
    {
        tutorial2c.SetActive(false);
        if (GameConstant.getDartCount() <= 0)
        {
            GameConstant.hideTut2();
            giveTimeBackAfterTutorial();
        }
        else tutorial2d.SetActive(true);
    }

    /// <summary>The shop asks whether to buy a shuriken: the hint that asked for that tap is done.</summary>
    public void OnShopAskedForShuriken()
    {
        if (tutorialLv2b.activeSelf) hideTutorialShop2();
    }

    /// <summary>A shuriken was bought: the hint that asked for the Yes is done.</summary>
    public void OnShopSoldShuriken()
    {
        if (tutorial2c.activeSelf) hideTutorialShop2c();
    }

    public void hideTutorialShop2d()
    {
        tutorial2d.SetActive(false);
        GameConstant.hideTut2();
        giveTimeBackAfterTutorial();
    }
}
