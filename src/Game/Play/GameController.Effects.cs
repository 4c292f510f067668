using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Platform;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Play;

// The ninja's aim bone, the result dialog's figure, and the shakes.
public sealed partial class GameController
{
    /// <summary>Where the aim bone was last put, until the rest pose is asked back.</summary>
    Vector2? heldHeadPosition;

    /// <summary>After each skeleton update: the aim bone follows the finger marker while it shows.</summary>
    public void updateHeadBone()
    {
        if (playerHeadBone == null || playerObject == null) return;
        if (aimPoint == null || !aimPoint.activeSelf)
        {
            // The pose is rebuilt from rest every frame, so the last aim is held until the reset;
            // with nothing held the bone is at rest already and no reset is needed.
            if (!heldHeadPosition.HasValue) return;
            if (!IsInvoking(nameof(setOriginalHead))) Invoke(nameof(setOriginalHead), 0.4f);
            playerHeadBone.SetSkeletonPosition(heldHeadPosition.Value);
            return;
        }
        var local = playerObject.transform.InverseTransformPoint(aimPoint.transform.position);
        heldHeadPosition = new Vector2(local.X, local.Y);
        playerHeadBone.SetSkeletonPosition(heldHeadPosition.Value);
    }

    public void setOriginalHead()
    {
        if (playerHeadBone == null) return;
        heldHeadPosition = null;
        playerHeadBone.X = originalHeadPosition.X;
        playerHeadBone.Y = originalHeadPosition.Y;
        CancelInvoke(nameof(setOriginalHead));
    }

    public void updatePlayerWinLoseDialogSkin()
    {
        var figure = playerDialogAnim.GetComponent<SkeletonAnimation>();
        PlayerController.ApplySkin(figure, PlayerController.SkinForSavedNinja().dialogSkin);
    }

    public void shakeCam()
    {
        Camera.main?.GetComponent<CameraScript>()?.shakeCam();
        if (GameConstant.canVibrate()) Device.Vibrate();
    }

    public void shakeDialog()
    {
        var audio = AudioManager.instance;
        audio?.playSound(audio.soundStar);
        shakeDialogTime = 0.2f;
    }

    public void gameoverShowAdMob()
    {
        if (dialogWinLose != null) originalDialogPos = dialogWinLose.transform.localPosition;
    }

    void UpdateDialogShake()
    {
        if (shakeDialogTime <= 0f || dialogWinLose == null) return;
        // drawn with shake off too, so the setting changes no other random draw
        var offset = Device.Random.InsideUnitSphere() * shakeDialogAmount;
        dialogWinLose.transform.localPosition = originalDialogPos + (GameSettings.ScreenShake ? offset : Vector3.Zero);
        shakeDialogTime -= Time.unscaledDeltaTime;
    }
}
