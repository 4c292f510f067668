using System.Numerics;
using Ricochet.Engine.Animation;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Scenes;

/// <summary>
/// The little ninja of the engine showcase: idles, waves now and then in a fresh skin, and
/// tumbles as a ragdoll when clicked, standing up again a few seconds later. It falls onto
/// whatever colliders the scene has, so give it a floor.
/// </summary>
public static class ShowcaseFigure
{
    public const string SkeletonPath = "Skeletons/showcase";
    public static readonly string[] Skins = { "red", "blue" };
    public const string Idle = "idle", Wave = "wave"; // its animations

    /// <summary>Makes the figure standing with its feet at <paramref name="position"/>.</summary>
    public static GameObject Create(Vector3 position, string skin = "red")
    {
        var go = new GameObject("ShowcaseFigure");
        go.transform.position = position;
        var figure = go.AddComponent<SkeletonAnimation>();
        figure.skeletonDataPath = SkeletonPath;
        figure.initialSkinName = skin;
        figure.initialAnimation = ShowcaseFigure.Idle;
        figure.loop = true;
        go.AddComponent<Ragdoll2D>();
        go.AddComponent<ShowcaseFigurePlay>();
        return go;
    }
}

/// <summary>What the showcase figure does on its own and when clicked.</summary>
public sealed class ShowcaseFigurePlay : Behaviour
{
    /// <summary>A press closer than this to the figure's middle knocks it over (world units).</summary>
    public float clickRadius = 1.3f;
    public float waveEvery = 4f;
    /// <summary>Seconds on the floor before it stands up again.</summary>
    public float getUpAfter = 3f;
    public float knockSpeed = 9f;

    SkeletonAnimation figure;
    Ragdoll2D ragdoll;
    int skinIndex;

    public bool IsDown => ragdoll != null && ragdoll.IsActive;

    protected override void Start()
    {
        figure = GetComponent<SkeletonAnimation>();
        ragdoll = GetComponent<Ragdoll2D>();
        skinIndex = Math.Max(0, Array.IndexOf(ShowcaseFigure.Skins, figure.skeleton.Skin?.Name));
        InvokeRepeating(nameof(WaveInNextSkin), waveEvery / 2f, waveEvery);
    }

    protected override void Update()
    {
        var cam = Camera.main;
        if (IsDown || cam == null || !Input.GetMouseButtonDown(0) || Input.IsPointerOverUI) return;
        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        var middle = transform.position + new Vector3(0f, 1.1f, 0f);
        var away = new Vector2(middle.X - p.X, middle.Y - p.Y);
        if (away.Length() <= clickRadius) KnockOver(away);
    }

    /// <summary>Switches to the ragdoll, pushed away from the click and a little up.</summary>
    public void KnockOver(Vector2 away)
    {
        if (IsDown) return;
        ragdoll.Apply();
        var push = away.LengthSquared() > 1e-6f ? Vector2.Normalize(away) : Vector2.UnitX;
        ragdoll.RootRigidbody.velocity = push * knockSpeed + new Vector2(0f, 3f);
        Invoke(nameof(GetUp), getUpAfter);
    }

    public void GetUp()
    {
        ragdoll.Remove();
        figure.state.SetAnimation(0, ShowcaseFigure.Idle, true);
    }

    void WaveInNextSkin()
    {
        if (IsDown) return;
        skinIndex = (skinIndex + 1) % ShowcaseFigure.Skins.Length;
        figure.skeleton.SetSkin(ShowcaseFigure.Skins[skinIndex]);
        figure.skeleton.SetSlotsToSetupPose();
        figure.state.SetAnimation(0, ShowcaseFigure.Wave, false);
        figure.state.AddAnimation(0, ShowcaseFigure.Idle, true, 0f);
        figure.state.Apply(figure.skeleton);
    }
}
