using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Timing;
using Ricochet.Engine.UI;
using Ricochet.Game.Platform;
using Ricochet.Game.Progress;

namespace Ricochet.Game.Play;

// Aiming with the finger and throwing the front weapon of the row.
public sealed partial class GameController
{
    bool InputGateOpen => !isTouchButtons() && isStarted && !isWin && !isGameOver && !isPaused && !isOpenShop;

    protected override void Update()
    {
        countShootDelay += Time.deltaTime;
        UpdateDialogShake();
        SkipToResultOnClick();

        // A click on a control that uncovers the field (start, resume, the shop's use or close) is
        // often the first of a double click, whose second lands on the field where the control was.
        bool down = Input.GetMouseButtonDown(0) && !UISystem.SoonAfterClick(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        if (down && InputGateOpen)
        {
            isTouchedDown = true;
            aimSign.SetActive(true);
            aimPoint.SetActive(true);
            rotateAimSign();
            checkPlayerFacingDirection();
        }
        // a quick tap brings its down and its up in one frame: that is a throw too
        if (Input.GetMouseButtonUp(0) && InputGateOpen && isTouchedDown)
        {
            Release();
        }
        else if (!down && Input.GetMouseButton(0) && InputGateOpen)
        {
            rotateAimSign();
            checkPlayerFacingDirection();
        }
        if (isTouchedDown) KeepKeyAimFromFinger();
        AimByKeysAndPad();

        if (isWin && durationScoreTime > 0f) startAddScore();
    }

    /// <summary>True when the UI element under the pointer is a control that must not start an aim.</summary>
    public bool isTouchButtons()
    {
        var hovered = UISystem.HoveredObject;
        return hovered != null && hovered.tag == BUTTONS_TAG;
    }

    void Release()
    {
        isTouchedDown = false;
        setCurrentWeaponType();
        HideAim();
        if (countCurrentWeapon() >= 1 && countShootDelay >= shootDelay && hasWeapon())
        {
            countShootDelay = 0f;
            WeaponKinds.Of(currentWeaponType)?.Throw(this);
            if (currentLevel == 1 && tutorialLv1 != null && tutorialLv1.activeSelf)
            {
                tutorialLv1.SetActive(false);
                btSkip.SetActive(false);
                GameConstant.hideTut1();
            }
            removeOneWeapon();
            var audio = AudioManager.instance;
            audio?.playSound(audio.soundRoar);
            audio?.playThrowSound();
        }
    }

    void HideAim()
    {
        if (aimSign != null) { aimSign.SetActive(false); if (objectHidePos != null) aimSign.transform.position = objectHidePos.position; }
        if (aimPoint != null) { aimPoint.SetActive(false); if (objectHidePos != null) aimPoint.transform.position = objectHidePos.position; }
    }

    Vector3 PointerInWorld()
    {
        var cam = Camera.main;
        if (cam == null) return Vector3.Zero;
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(p.X, p.Y, 0f);
    }

    public void rotateAimSign()
    {
        var p = PointerInWorld();
        aimSign.transform.position = playerPosition.position;
        aimPoint.transform.position = p;
        var d = aimPoint.transform.position - aimSign.transform.position;
        aimDir = new Vector3(d.X, d.Y, 0f);
        aimSign.transform.localEulerAngles = new Vector3(0f, 0f, MathF.Atan2(aimDir.Y, aimDir.X) * 57.29578f);
    }

    public void checkPlayerFacingDirection()
    {
        var p = PointerInWorld();
        var player = playerObject?.GetComponent<PlayerController>();
        if (player == null) return;
        if (p.X > playerPosition.position.X) player.faceRight();
        else player.faceLeft();
    }

    public void setCurrentWeaponType()
    {
        var row = grid_AvailableWeapons.transform;
        if (row.childCount > 1) currentWeaponType = row.GetChild(0).gameObject.GetComponent<Weapon>().weaponType;
    }

    /// <summary>What a release now would throw, read without changing <see cref="currentWeaponType"/>.</summary>
    public Weapon.WEAPON_TYPE nextWeaponType
    {
        get
        {
            var row = grid_AvailableWeapons != null ? grid_AvailableWeapons.transform : null;
            var front = row != null && row.childCount > 1 ? row.GetChild(0).gameObject.GetComponent<Weapon>() : null;
            return front != null ? front.weaponType : currentWeaponType;
        }
    }

    Vector2 UnitAim => aimDir.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(aimDir.X, aimDir.Y)) : Vector2.UnitX;

    GameObject Spawn(Template template)
    {
        var go = Instantiate(template, playerPosition.position, aimSign.transform.rotation);
        weaponThrowed.Add(go);
        return go;
    }

    public void throwShuriken()
    {
        Spawn(playerShuriken).GetComponent<PlayerShuriken>().fly(UnitAim);
        playerObject.GetComponent<PlayerController>().throwAnimation();
    }

    public void throw3Shuriken()
    {
        var middle = Spawn(playerShuriken).GetComponent<PlayerShuriken>();
        var ccw = Spawn(playerShuriken).GetComponent<PlayerShuriken>();
        var cw = Spawn(playerShuriken).GetComponent<PlayerShuriken>();
        // Spread about the aim actually thrown, the fallback too when the finger let go on the throwing point.
        var aim = UnitAim;
        middle.fly(aim);
        ccw.fly(Rotate(aim, _3ShurikenAngle));
        cw.fly(Rotate(aim, -_3ShurikenAngle));
        playerObject.GetComponent<PlayerController>().throwAnimation();
    }

    public void throwSuperShuriken()
    {
        Spawn(playerSuperShuriken).GetComponent<PlayerSuperShuriken>().fly(UnitAim);
        playerObject.GetComponent<PlayerController>().throwAnimation();
    }

    public void throwDynamite()
    {
        Spawn(playerDynamite).GetComponent<PlayerDynamite>().fly(UnitAim);
        playerObject.GetComponent<PlayerController>().throwAnimation();
    }

    /// <summary>A vector turned counter-clockwise by the given degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
