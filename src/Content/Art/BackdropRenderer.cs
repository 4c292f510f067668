using Ricochet.Content.Art.Stages;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>The sky and scenery behind a screen, in the look of the screen's stage.</summary>
public sealed class BackdropRenderer : Renderer
{
    /// <summary>The look to paint; the current stage's when not set.</summary>
    public StageLook look;

    protected override void Awake() => look ??= StageLook.Current;

    public override void Render(WorldCanvas canvas) => StageBackdrop.Paint(canvas, look ?? StageLook.Current);
}
