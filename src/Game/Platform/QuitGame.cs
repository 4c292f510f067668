using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Platform;

/// <summary>
/// The back key on the menus: a first press shows the exit prompt and opens a two-second window
/// of real time (a dialog that holds the game still does not keep it open); a second press inside
/// it quits. In play the back key pauses and resumes instead (see <c>PlayKeys</c>): a level is
/// never left by it, and a window opened before the level does not carry into it. The first copy
/// lives through every scene; a later copy removes itself.
/// </summary>
public sealed class QuitGame : Behaviour
{
    public const float ConfirmSeconds = 2f;

    public float fadingSpeed = 1f;
    public bool fading;
    public float startFadingTimep;
    public float ExitTmes = ConfirmSeconds;
    public Color originalColor;
    public Color transparentColor;

    public static QuitGame Instance => RuntimeSingle<QuitGame>.Live;

    protected override void Awake()
    {
        if (!RuntimeSingle<QuitGame>.Claim(this))
        {
            // out of the frame at once: destruction waits for the frame's end, and a back press
            // in between would be handled by both watchers
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        RuntimeSingle<QuitGame>.Release(this);
    }

    protected override void Update()
    {
        if (SceneManager.ActiveSceneName == SceneNames.GamePlay)
        {
            Disarm();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape) && !AdCover.TakesInput)
        {
            if (startFadingTimep != 0f)
            {
                Device.Quit();
            }
            else
            {
                // the clock can still be 0 in the very first frame; a tiny value keeps "pending" readable
                startFadingTimep = Math.Max(Time.unscaledTime, float.Epsilon);
                fading = true;
                ShowAndroidToastMessage(UILocalization.Get("ExitGame"));
            }
        }

        if (fading)
        {
            ExitTmes -= Time.unscaledDeltaTime * fadingSpeed;
            if (ExitTmes <= 0f) Disarm();
        }
    }

    void Disarm()
    {
        startFadingTimep = 0f;
        ExitTmes = ConfirmSeconds;
        fading = false;
    }

    /// <summary>A short toast from the host; nothing without a host.</summary>
    public static void ShowAndroidToastMessage(string message)
    {
        var activity = HostActivity.currentActivity;
        activity?.ShowToast(message);
    }
}
