using Ricochet.Engine.Core;
using Ricochet.Game.Menus;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>
/// The basic ninja's card says "In use" while no special ninja is in use, and offers its select
/// button otherwise (the basic ninja has no saved status of its own).
/// </summary>
public sealed class DefaultNinjaInUse : Behaviour
{
    public GameObject selectButton, inUseLabel;

    static readonly NinjaItem.NINJA_TYPE[] Specials =
        { NinjaItem.NINJA_TYPE.BOMB, NinjaItem.NINJA_TYPE.POWERFUL, NinjaItem.NINJA_TYPE.GOLDEN, NinjaItem.NINJA_TYPE.GHOST };

    protected override void LateUpdate()
    {
        bool inUse = Array.TrueForAll(Specials, t => NinjaItem.GetStatus(t) != 1);
        if (inUseLabel != null && inUseLabel.activeSelf != inUse) inUseLabel.SetActive(inUse);
        if (selectButton != null && selectButton.activeSelf == inUse) selectButton.SetActive(!inUse);
    }
}
