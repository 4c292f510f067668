using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Game.Localization;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>
/// The words of a shop hint follow what is on screen: what to tap inside the shop while it is
/// open, the add-more button that opens it while it is closed; and the buttons of the device the
/// player uses.
/// </summary>
public sealed class TutorialHintText : Behaviour
{
    Localize text;
    GameController controller;
    string shopOpenKey, shopClosedKey;

    public static void Add(GameObject hint, GameController controller, string shopOpenKey, string shopClosedKey)
    {
        var words = hint.AddComponent<TutorialHintText>();
        words.text = hint.transform.Find(GamePlayDialogs.HintText).gameObject.GetComponent<Localize>();
        words.controller = controller;
        words.shopOpenKey = shopOpenKey;
        words.shopClosedKey = shopClosedKey;
    }

    protected override void LateUpdate()
    {
        string key = DeviceWords.KeyFor(controller.isOpenShop ? shopOpenKey : shopClosedKey, Input.lastDevice);
        if (text.Key == key) return;
        text.Key = key;
        text.LoadKey();
    }
}
