namespace Ricochet.Engine.Rendering;

using Ricochet.Engine.Core;

/// <summary>
/// Something drawn in the world through every camera. Lower <see cref="sortingOrder"/> draws
/// first; equal orders draw in the order the renderers were enabled.
/// </summary>
public abstract class Renderer : Behaviour
{
    public int sortingOrder;
    /// <summary>Multiplies the alpha of everything this renderer draws.</summary>
    public float alpha = 1f;
    internal long Sequence;

    protected override void OnEnable() => gameObject.Runtime.GetSystem<WorldRenderSystem>().Add(this);
    protected override void OnDisable() => gameObject.Runtime.GetSystem<WorldRenderSystem>().Remove(this);

    /// <summary>Draws into the canvas, in world units.</summary>
    public abstract void Render(WorldCanvas canvas);
}
