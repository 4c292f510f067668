using System.Globalization;
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Platform;

/// <summary>
/// A frame-time readout in the top-left corner: a smoothed average of the window's real frame
/// time, so a paused game still shows how fast it draws. One lives through every scene; the F3
/// key and the settings show and hide it, and the choice is kept for the next run.
/// </summary>
public sealed class FPSDisplay : Behaviour
{
    public const string ObjectName = "FPSDisplay";
    public const KeyCode ToggleKey = KeyCode.F3;

    public float deltaTime;

    UILabel label;

    /// <summary>The overlay's text for the current average.</summary>
    public string text => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);

    /// <summary>True while the readout is on screen.</summary>
    public bool shown
    {
        get => label.gameObject.activeSelf;
        set => label.gameObject.SetActive(value);
    }

    /// <summary>The overlay of this run, or null before one is placed.</summary>
    public static FPSDisplay Current => GameObject.Find(ObjectName)?.GetComponent<FPSDisplay>();

    /// <summary>The overlay of this run, made (hidden or <paramref name="shown"/>) when there is none yet.</summary>
    public static FPSDisplay Place(bool shown)
    {
        var existing = GameObject.Find(ObjectName)?.GetComponent<FPSDisplay>();
        if (existing.IsAlive()) return existing;
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        var display = go.AddComponent<FPSDisplay>();
        display.shown = shown;
        return display;
    }

    protected override void Awake()
    {
        if (GetComponent<UIRoot>() == null) gameObject.AddComponent<UIRoot>().sortingOrder = 998;
        var go = new GameObject("fps");
        go.transform.SetParent(transform, false);
        label = go.AddComponent<UILabel>();
        label.alignment = UILabel.Alignment.Left;
        label.pivot = new Vector2(0f, 1f);
        label.color = Color.White;
    }

    protected override void Update()
    {
        // averaged while hidden too, so it reads right the moment it is switched on
        deltaTime += (Time.realFrameTime - deltaTime) * 0.1f;
        if (Input.GetKeyDown(ToggleKey)) GameSettings.FrameTime = shown = !shown;
        // a hidden readout costs no text and no layout each frame
        if (shown) Layout();
    }

    void Layout()
    {
        // a line of 2% of the window height at its top-left corner, in window pixels
        int pixels = Screen.height * 2 / 100;
        var canvas = new UICanvas(Screen.width, Screen.height);
        label.fontSize = Math.Max(1, pixels) / canvas.Scale;
        label.transform.localPosition = new Vector3(canvas.WindowToCanvas(Vector2.Zero), 0f);
        label.text = text;
    }
}
