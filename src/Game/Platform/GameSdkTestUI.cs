using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using BannerAlignType = Ricochet.Game.Platform.GameSdkBridge.BannerAlignType;

namespace Ricochet.Game.Platform;

/// <summary>
/// Simulated ads for running without a publisher SDK: a coloured strip for the banner and a
/// full-screen panel with a close button for the interstitial, on an overlay above every
/// screen. Sizes are in window pixels, as a real ad's would be.
/// </summary>
public sealed class GameSdkTestUI : Behaviour
{
    public const string ObjectName = "SdkTestUI";
    public const string CanvasName = "SdkTestCanvas";
    public const string BannerName = "bannerImg";
    public const string InterstitialName = "adsImg";
    const int CanvasSortingOrder = 999;
    static readonly Color BannerColor = new(253, 137, 128);
    static readonly Color InterstitialColor = new(97, 215, 255);
    /// <summary>The interstitial's caption (the desktop fonts take its characters from Localization/HostTexts.txt).</summary>
    public const string InterstitialText = "插页广告模拟测试";

    public GameObject ads_test_interstitial;
    public GameObject ads_test_banner;
    public BannerAlignType ads_test_banner_alignType;
    public bool banner_is_full;

    /// <summary>True while the simulated interstitial is on screen (it takes the keys as a real one does).</summary>
    public static bool InterstitialShowing
    {
        get
        {
            var found = GameObject.Find(CanvasName)?.transform.Find(InterstitialName);
            return found != null && found.gameObject.IsAlive() && found.gameObject.activeInHierarchy;
        }
    }

    public void testShowBanner()
    {
        // the overlay outlives scenes, so a banner from an earlier scene counts as shown
        if (!ads_test_banner.IsAlive()) ads_test_banner = Overlay().Find(BannerName)?.gameObject;
        if (!ads_test_banner.IsAlive())
        {
            var image = OverlayParts.Rect(Overlay(), BannerName, BannerColor, depth: 10);
            ads_test_banner = image.gameObject;
        }
        ads_test_banner.transform.SetAsLastSibling();
        PlaceBanner();
    }

    public void testHideBanner()
    {
        if (!ads_test_banner.IsAlive()) ads_test_banner = Overlay().Find(BannerName)?.gameObject;
        if (ads_test_banner.IsAlive()) Destroy(ads_test_banner);
        ads_test_banner = null;
    }

    public void testShowAds()
    {
        if (!ads_test_interstitial.IsAlive()) ads_test_interstitial = Overlay().Find(InterstitialName)?.gameObject;
        if (ads_test_interstitial.IsAlive()) return;

        var canvas = new UICanvas(Screen.width, Screen.height);
        float px = 1f / canvas.Scale;
        Vector2 screen = new Vector2(Screen.width, Screen.height) * px;

        var image = OverlayParts.Rect(Overlay(), InterstitialName, InterstitialColor, depth: 20);
        image.size = screen;
        // a control with a click area, as a real ad would be: no press reaches the game below
        image.gameObject.tag = Ricochet.Game.Play.GameController.BUTTONS_TAG;
        image.gameObject.AddComponent<UIBoxCollider>();
        ads_test_interstitial = image.gameObject;

        OverlayParts.Label(image.transform, "adsText", InterstitialText, Vector2.Zero, 40f * px, Color.White, depth: 21);

        var closeAt = new Vector2(screen.X / 2f - (50f + 25f) * px, screen.Y / 2f - (50f + 25f) * px);
        var close = OverlayParts.Rect(image.transform, "adsCloseBtn", Color.White, depth: 21);
        close.transform.localPosition = new Vector3(closeAt, 0f);
        close.size = new Vector2(50f, 50f) * px;
        close.gameObject.tag = Ricochet.Game.Play.GameController.BUTTONS_TAG;
        close.gameObject.AddComponent<UIButton>().onClick.Add(closeAds);
        OverlayParts.Label(close.transform, "Text", "X", Vector2.Zero, 25f * px, Color.Black, depth: 22);
    }

    void closeAds()
    {
        if (!ads_test_interstitial.IsAlive()) return;
        ads_test_interstitial.SetActive(false); // off the screen and the keys at once
        Destroy(ads_test_interstitial);
    }

    public void setBannerAlignType(BannerAlignType alignType)
    {
        ads_test_banner_alignType = alignType;
        PlaceBanner();
    }

    public void setBannerIsFull(bool isFull)
    {
        banner_is_full = isFull;
        PlaceBanner();
    }

    /// <summary>Banner height in window pixels for the current screen and settings.</summary>
    public float BannerHeight()
    {
        if (GameSdkBridge.deviceIsIpad()) return 90f;
        return Screen.width > Screen.height && banner_is_full ? 32f : 50f;
    }

    void PlaceBanner()
    {
        if (!ads_test_banner.IsAlive()) return;
        var canvas = new UICanvas(Screen.width, Screen.height);
        float px = 1f / canvas.Scale;
        float height = BannerHeight() * px, screenHeight = Screen.height * px;
        bool top = ads_test_banner_alignType >= BannerAlignType.bannerAlignTopMiddle;
        var sprite = ads_test_banner.GetComponent<SolidRect>();
        sprite.size = new Vector2(Screen.width * px, height);
        float y = (screenHeight - height) / 2f;
        ads_test_banner.transform.localPosition = new Vector3(0f, top ? y : -y, 0f);
    }

    static Transform Overlay()
    {
        var found = GameObject.Find(CanvasName);
        if (found != null) return found.transform;
        var go = new GameObject(CanvasName);
        go.AddComponent<UIRoot>().sortingOrder = CanvasSortingOrder;
        DontDestroyOnLoad(go);
        return go.transform;
    }
}
