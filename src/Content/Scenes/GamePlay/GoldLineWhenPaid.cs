using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;

namespace Ricochet.Content.Scenes.GamePlay;

/// <summary>
/// The result dialog shows its gold line and the ×2 video only when a won level paid gold (a lost
/// one pays nothing, whatever its kills were worth); without
/// them it closes up around the centre: the panel loses the gold line's band, what stood above the
/// line moves down by half of it and what stood below moves up by half. Once the ×2 is gone (its
/// video paid) the line and its coin centre under the score instead of leaving the ×2's room empty.
/// </summary>
public sealed class GoldLineWhenPaid : Behaviour
{
    GameController gc;
    GameObject goldLine, video;
    UISprite panel;
    Transform[] parts = [];
    Vector3[] partsAt = [];
    bool[] isBelow = [];
    Vector2 panelSize;
    float band, centreX;
    int lineIndex = -1;

    /// <param name="band">height of the gold line's row, taken out when it hides</param>
    /// <param name="below">what stands below the gold line; the panel's other siblings but the dim stand above it</param>
    public void Bind(GameController gc, UISprite panel, Transform dim, float band, params Transform[] below)
    {
        this.gc = gc;
        goldLine = gc.dialogWinGoldAmount?.gameObject;
        video = gc.dialogWinVideoAd;
        this.panel = panel;
        this.band = band;
        centreX = gc.lblEndGameScore != null ? gc.lblEndGameScore.transform.localPosition.X : 0f;
        panelSize = panel.size;
        var list = new List<Transform>();
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (child != dim && child != panel.transform) list.Add(child);
        }
        parts = [.. list];
        partsAt = Array.ConvertAll(parts, t => t.localPosition);
        isBelow = Array.ConvertAll(parts, t => Array.IndexOf(below, t) >= 0);
        lineIndex = goldLine != null ? Array.IndexOf(parts, goldLine.transform) : -1;
    }

    protected override void LateUpdate()
    {
        bool paid = gc != null && gc.isWin && gc.PaidGold > 0;
        if (!paid)
        {
            if (goldLine != null && goldLine.activeSelf) goldLine.SetActive(false);
            if (video != null && video.activeSelf) video.SetActive(false);
        }
        // a win that paid only its star bonus has nothing for the video to double
        else if (gc.VideoGold == 0 && video != null && video.activeSelf) video.SetActive(false);
        float cut = paid ? 0f : band;
        if (panel != null) panel.size = panelSize - new Vector2(0f, cut);
        for (int i = 0; i < parts.Length; i++)
            parts[i].localPosition = partsAt[i] + new Vector3(0f, isBelow[i] ? cut / 2f : -cut / 2f, 0f);
        if (paid && lineIndex >= 0 && video != null && !video.activeSelf) CentreLine(parts[lineIndex]);
    }

    // the label is centred on its text and its coin stands left of it: shift by half the coin and its gap
    void CentreLine(Transform line)
    {
        var coin = line.gameObject.GetComponentInChildren<IconBeforeText>();
        var coinSprite = coin?.GetComponent<UISprite>();
        float lead = coinSprite != null ? coin.gap + coinSprite.size.X : 0f;
        var at = line.localPosition;
        line.localPosition = new Vector3(centreX + lead / 2f, at.Y, at.Z);
    }
}
