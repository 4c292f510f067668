using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;

namespace Ricochet.Content.Art.Stages;

/// <summary>
/// Dims a stage card's picture and shows what opens the stage while the card's lock shows,
/// unless the card's notice already says it in its place. An open card shows its stars there,
/// so its notice goes.
/// </summary>
public sealed class StageCardLook : Behaviour
{
    public UISprite picture;
    public GameObject lockMark;
    [OptionalReference] // stage 1 is never locked, so its card says nothing about opening
    public GameObject lockedCaption;
    [OptionalReference] // only the cards of stages 3 and 4 have an unlock notice
    public GameObject notice;

    static readonly Color Dimmed = new(110, 110, 130);

    protected override void LateUpdate()
    {
        bool locked = lockMark != null && lockMark.activeSelf;
        if (picture != null) picture.color = locked ? Dimmed : Color.White;
        if (!locked && notice != null && notice.activeSelf) notice.SetActive(false);
        bool caption = locked && (notice == null || !notice.activeSelf);
        if (lockedCaption != null && lockedCaption.activeSelf != caption) lockedCaption.SetActive(caption);
    }
}
