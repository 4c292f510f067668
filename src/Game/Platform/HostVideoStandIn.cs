using System.Globalization;
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Localization;

namespace Ricochet.Game.Platform;

/// <summary>
/// The desktop's stand-in for the host's rewarded video. Like a real one it covers the whole
/// window and takes every press while it plays, counts down by the wall clock (it also plays
/// over a paused game, and a slow machine that runs fewer frames does not make it longer), and reports a completed video to the bridge. Its close button ends it
/// early, and then no reward comes.
/// </summary>
public sealed class HostVideoStandIn : Behaviour
{
    public const string ObjectName = "HostVideo";
    /// <summary>Length of the pretend video, in real seconds.</summary>
    public const float Seconds = 5f;
    const int SortingOrder = 1000;
    static readonly Color Dark = new(12, 14, 24);
    static readonly Color Cream = new(250, 240, 220);

    const float BarWidth = 900f;

    float left = Seconds;
    float startedAt;
    SolidRect cover, played;
    UILabel countdown;
    Transform closeButton;

    /// <summary>The video on screen, or null.</summary>
    public static HostVideoStandIn Playing
    {
        get
        {
            var found = GameObject.Find(ObjectName)?.GetComponent<HostVideoStandIn>();
            return found.IsAlive() && found.gameObject.activeInHierarchy ? found : null;
        }
    }

    /// <summary>Seconds until the reward, rounded up as shown.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(left);

    /// <summary>Starts a video; one already playing goes on.</summary>
    public static HostVideoStandIn Play()
    {
        var playing = Playing;
        if (playing != null) return playing;

        var go = new GameObject(ObjectName);
        go.AddComponent<UIRoot>().sortingOrder = SortingOrder;
        DontDestroyOnLoad(go);
        var video = go.AddComponent<HostVideoStandIn>();
        video.Build();
        return video;
    }

    void Build()
    {
        startedAt = Time.realtimeSinceStartup;
        cover = OverlayParts.Rect(transform, "cover", Dark, depth: 0);
        // tagged as a control and given a click area, so no press reaches the game below
        cover.gameObject.tag = Ricochet.Game.Play.GameController.BUTTONS_TAG;
        cover.gameObject.AddComponent<UIBoxCollider>();

        OverlayParts.Label(cover.transform, "title", Localizations.Get("VideoAdTitle"), new Vector2(0f, 160f), 64f, Cream, depth: 2);
        countdown = OverlayParts.Label(cover.transform, "countdown", "", new Vector2(0f, 10f), 120f, Cream, depth: 2);
        OverlayParts.Label(cover.transform, "hint", Localizations.Get("VideoAdForfeit"), new Vector2(0f, -150f), 36f, Cream, depth: 2);
        var bar = OverlayParts.Rect(cover.transform, "bar", new Color(60, 64, 84), depth: 1, radius: 8f);
        bar.size = new Vector2(BarWidth, 16f);
        bar.transform.localPosition = new Vector3(0f, -260f, 0f);
        played = OverlayParts.Rect(bar.transform, "played", Cream, depth: 2, radius: 8f);

        var close = OverlayParts.Rect(cover.transform, "btClose", Cream, depth: 5, radius: 40f);
        close.size = new Vector2(90f, 90f);
        close.gameObject.tag = Ricochet.Game.Play.GameController.BUTTONS_TAG;
        close.gameObject.AddComponent<UIButton>().onClick.Add(this.close);
        var x = OverlayParts.Label(close.transform, "x", "X", Vector2.Zero, 48f, Cream, depth: 2);
        x.color = Color.Black;
        x.depth = 6;
        closeButton = close.transform;
        Layout();
    }

    protected override void Update()
    {
        left = Seconds - (Time.realtimeSinceStartup - startedAt);
        if (left <= 0f)
        {
            Runtime.Current.GetSystem<HostMessages>().Send(GameSdkBridge.ObjectName, "SdkCallVideoSuccess");
            finish();
            return;
        }
        Layout();
    }

    /// <summary>Close button: the video ends now and its reward is lost.</summary>
    public void close() => finish();

    void finish()
    {
        gameObject.SetActive(false); // gone from the screen and the input at once
        Destroy(gameObject);
    }

    // the whole window, letterbox bars included, and the close button in its top-right corner
    void Layout()
    {
        var canvas = new UICanvas(Screen.width, Screen.height);
        var window = new Vector2(Screen.width, Screen.height) / canvas.Scale;
        cover.size = window;
        closeButton.localPosition = new Vector3(window.X / 2f - 90f, window.Y / 2f - 90f, 0f);
        countdown.text = Localizations.Get("VideoAdReward") + " " + SecondsLeft.ToString(CultureInfo.InvariantCulture);
        float width = BarWidth * Math.Clamp(1f - left / Seconds, 0f, 1f);
        played.size = new Vector2(width, 16f);
        played.transform.localPosition = new Vector3((width - BarWidth) / 2f, 0f, 0f);
    }
}
