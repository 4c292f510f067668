using Ricochet.Engine.Core;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Menus;

/// <summary>The shop's yes/no question; its buttons go to the shop's clickYes and clickNo.</summary>
public sealed class DialogConfirm : Behaviour
{
    public UILabel textContent;

    public void show(string content)
    {
        gameObject.SetActive(true);
        textContent.text = content;
    }

    public void close() => gameObject.SetActive(false);
}
