using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Menus;

/// <summary>A gold label for any scene: follows the stored balance and the shop's gold notices.</summary>
public sealed class GetCurrentCoin : Behaviour
{
    public UILabel lbCoin;

    protected override void OnEnable() => ShopController.onUpdateGold += show;
    protected override void OnDisable() => ShopController.onUpdateGold -= show;
    protected override void Start() => show();
    protected override void Update() => show();

    void show()
    {
        lbCoin.text = GoldText.Format(GameConstant.getGold());
    }
}
