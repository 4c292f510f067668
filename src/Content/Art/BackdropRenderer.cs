using Ricochet.Content.Art.Stages;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>The sky and scenery behind a screen, in the look of the screen's stage.</summary>
public sealed class BackdropRenderer : Renderer
{
    /// <summary>The look to paint; the current stage's when not set.</summary>
    public StageLook look;

    protected override void Awake() => look ??= StageLook.Current;

    public override void Render(WorldCanvas canvas)
    {
        // painted for the 32×18 field: a window of another shape sees more, and the scenery grows to cover it
        float cover = canvas.Camera == null ? 1f : CoverFactor(canvas.Camera.orthographicSize, canvas.Camera.aspect);
        canvas.Zoom(cover);
        StageBackdrop.Paint(canvas, look ?? StageLook.Current);
        canvas.Zoom(1f);
    }

    /// <summary>How much larger the 32×18 painting must be drawn to cover a view of this half height and shape.</summary>
    public static float CoverFactor(float halfHeight, float aspect) => MathF.Max(1f, MathF.Max(halfHeight / 9f, halfHeight * aspect / 16f));
}
