using Ricochet.Engine.Core;
using Ricochet.Game.play;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>The result dialog shows its gold line and the ×2 video only when the level paid gold.</summary>
public sealed class GoldLineWhenPaid : Behaviour
{
    GameObject goldLine, video;

    public void Bind(GameController gc)
    {
        goldLine = gc.dialogWinGoldAmount?.gameObject;
        video = gc.dialogWinVideoAd;
    }

    protected override void LateUpdate()
    {
        if (GameController.PaidGold > 0) return;
        if (goldLine != null && goldLine.activeSelf) goldLine.SetActive(false);
        if (video != null && video.activeSelf) video.SetActive(false);
    }
}
