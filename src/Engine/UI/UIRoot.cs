using Ricochet.Engine.Core;

namespace Ricochet.Engine.UI;

/// <summary>
/// The top of a UI tree: objects below it are placed on the virtual canvas (canvas units,
/// origin at the centre, y up). Several roots draw in ascending <see cref="sortingOrder"/>,
/// equal orders in the order they were enabled; a later root lies above an earlier one.
/// </summary>
public sealed class UIRoot : Behaviour
{
    public int sortingOrder;
    /// <summary>
    /// True: the arrow keys move the focus over this root's buttons. False where the arrows are
    /// the game's (the play screen): its buttons are reached by Tab alone.
    /// </summary>
    public bool arrowFocus = true;
    internal long Sequence;

    protected override void OnEnable() => Runtime.Current.GetSystem<UISystem>().AddRoot(this);
    protected override void OnDisable() => Runtime.Current.GetSystem<UISystem>().RemoveRoot(this);
}
