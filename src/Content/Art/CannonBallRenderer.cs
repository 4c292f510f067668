using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art;

/// <summary>A black iron ball with a glint and a faint trail of heat.</summary>
public sealed class CannonBallRenderer : Renderer
{
    public float radius = 0.28f;

    public override void Render(WorldCanvas canvas)
    {
        var p = transform.position;
        var c = new Vector2(p.X, p.Y);
        canvas.Circle(c, radius * 1.35f, Palette.Bumper.Fade(0.25f));
        canvas.Circle(c, radius, Palette.Iron, 0.04f, Palette.Ink);
        canvas.Circle(c + new Vector2(-radius * 0.35f, radius * 0.35f), radius * 0.28f, Palette.StoneLight);
    }
}
