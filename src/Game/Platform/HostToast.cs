using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Platform;

/// <summary>The desktop's short toast: a rounded dark label near the bottom, over every scene, gone after two real seconds.</summary>
public sealed class HostToast : Behaviour
{
    public const string ObjectName = "HostToast";
    public const float Seconds = 2f;

    float shownFor;

    public string message => GetComponentInChildren<UILabel>()?.text;

    /// <summary>Shows <paramref name="message"/>, replacing a toast still on screen.</summary>
    public static HostToast Show(string message)
    {
        var shown = GameObject.Find(ObjectName)?.GetComponent<HostToast>();
        if (shown.IsAlive())
        {
            shown.shownFor = 0f;
            shown.Write(message);
            return shown;
        }

        var go = new GameObject(ObjectName);
        go.AddComponent<UIRoot>().sortingOrder = 1001; // over everything, a host video too
        DontDestroyOnLoad(go);

        var pill = OverlayParts.Rect(go.transform, "background", new Color(30, 30, 30, 220), 0, radius: 40f);
        pill.transform.localPosition = new Vector3(0f, -400f, 0f);
        OverlayParts.Label(pill.transform, "text", "", Vector2.Zero, 40f, Color.White, 1);

        var toast = go.AddComponent<HostToast>();
        toast.Write(message);
        return toast;
    }

    void Write(string text)
    {
        var label = GetComponentInChildren<UILabel>();
        label.text = text ?? "";
        label.transform.parent.gameObject.GetComponent<SolidRect>().size = new Vector2(label.width + 80f, 80f);
    }

    protected override void Update()
    {
        // real time: the toast also fades out over a paused game
        shownFor += Ricochet.Engine.Timing.Time.unscaledDeltaTime;
        if (shownFor >= Seconds) Destroy(gameObject);
    }
}
