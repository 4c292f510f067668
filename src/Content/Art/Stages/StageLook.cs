using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art.Stages;

/// <summary>What stands behind a stage's levels.</summary>
public enum StageScenery { Bamboo, Canyon, Peaks, Castle }

/// <summary>
/// One stage's look: the sky, the sun or moon, the scenery, and the stone and ground the
/// levels are built of. Every screen of a stage paints from it, so they agree.
/// </summary>
public sealed record StageLook(
    int Stage,
    StageScenery Scenery,
    Color SkyTop, Color SkyBottom,
    Color Orb, Color OrbGlow,
    Color Far, Color Near, Color Detail,
    Color WallEdge, Color Wall, Color WallLine,
    Color GroundEdge, Color Ground, Color Top, Color TopLight)
{
    static readonly StageLook[] looks =
    [
        new(1, StageScenery.Bamboo,
            Color.Hex("#3b2a5c"), Color.Hex("#ff9e5e"), Color.Hex("#ffe08a"), Color.Hex("#ffb86b"),
            Color.Hex("#6b4a78"), Color.Hex("#2f5a4a"), Color.Hex("#4f8a5a"),
            Color.Hex("#3e4257"), Color.Hex("#5b6178"), Color.Hex("#3e4257"),
            Color.Hex("#5a3820"), Color.Hex("#7a4e2d"), Color.Hex("#5fb84a"), Color.Hex("#8fd46a")),
        new(2, StageScenery.Canyon,
            Color.Hex("#e8774a"), Color.Hex("#ffd9a0"), Color.Hex("#fff3c4"), Color.Hex("#ffe7a0"),
            Color.Hex("#c8744a"), Color.Hex("#a04e32"), Color.Hex("#7c3a26"),
            Color.Hex("#7c4226"), Color.Hex("#b8683e"), Color.Hex("#8a4a2c"),
            Color.Hex("#8a5a30"), Color.Hex("#c08a4e"), Color.Hex("#e8c070"), Color.Hex("#f6dc98")),
        new(3, StageScenery.Peaks,
            Color.Hex("#5d8fcf"), Color.Hex("#dff0ff"), Color.Hex("#ffffff"), Color.Hex("#fff6d8"),
            Color.Hex("#8fa8cc"), Color.Hex("#5f7aa6"), Color.Hex("#f4f9ff"),
            Color.Hex("#44507a"), Color.Hex("#7484ab"), Color.Hex("#4d5a84"),
            Color.Hex("#4a5470"), Color.Hex("#6a7694"), Color.Hex("#eef6ff"), Color.Hex("#ffffff")),
        new(4, StageScenery.Castle,
            Color.Hex("#0c1030"), Color.Hex("#3a2f6b"), Color.Hex("#f2f0d8"), Color.Hex("#8f8fc8"),
            Color.Hex("#252a52"), Color.Hex("#161a38"), Color.Hex("#ffd36b"),
            Color.Hex("#22253a"), Color.Hex("#454a66"), Color.Hex("#2a2d44"),
            Color.Hex("#2a2a3a"), Color.Hex("#3f3f52"), Color.Hex("#3f7a5a"), Color.Hex("#62a07a")),
    ];

    public const int Count = 4;

    /// <summary>The look of stage 1 to 4; any other number gets the nearest stage's.</summary>
    public static StageLook For(int stage) => looks[Math.Clamp(stage, 1, Count) - 1];

    /// <summary>The look of the stage that holds a level (60 levels a stage).</summary>
    public static StageLook ForLevel(int level) => For(Ricochet.Game.Progress.Stages.StageOf(Math.Max(level, 1)));

    static readonly RuntimeLocal<StageLook> CurrentSlot = new(() => For(1));
    /// <summary>The look of the screen being built; scenes set it before they make their objects.</summary>
    public static StageLook Current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }
}
