using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Game.Enemies;
using Ricochet.Game.Localization;

namespace Ricochet.Content.Art.Effects;

/// <summary>
/// A freed hostage drops its ropes and cheers in a shower of stars; as its cheer ends it leaves
/// in a puff with a "Rescued" popup.
/// </summary>
public sealed class HostageRelease : Behaviour
{
    public Template ropes, cheer, leave, popup;
    /// <summary>The cheer's length: the hostage goes when it ends.</summary>
    public float cheerSeconds = 1f;
    /// <summary>How far below the view's top edge the popup starts at the highest: clear of the score bar, with room to rise.</summary>
    public const float PopupBelowTop = 3f;

    bool freed, left;
    float age;

    protected override void LateUpdate()
    {
        if (!freed)
        {
            if (gameObject.tag == Hostage.TAG) return;
            freed = true;
            Spawn(ropes, 1f);
            Spawn(cheer, 2.2f);
            return;
        }
        age += Time.deltaTime;
        if (left || age < cheerSeconds - 0.05f) return;
        left = true;
        Spawn(leave, 1f);
        var label = Spawn(popup, PopupHeight(3.2f))?.GetComponent<TextRenderer>();
        if (label != null) label.text = Localizations.Get("Rescued");
    }

    // a hostage freed near the ceiling would raise its popup into the score bar
    float PopupHeight(float wanted)
    {
        var cam = Camera.main;
        if (cam == null) return wanted;
        float highest = cam.transform.position.Y + cam.orthographicSize - PopupBelowTop;
        return Math.Min(wanted, highest - transform.position.Y);
    }

    GameObject Spawn(Template effect, float height)
        => effect == null ? null : Instantiate(effect, transform.position + new Vector3(0f, height, 0f), Quaternion.Identity);
}
