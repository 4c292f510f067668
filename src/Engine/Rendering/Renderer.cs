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
    internal int Repaints;

    /// <summary>
    /// Draws the same picture for as long as its transform, its alpha and the camera's view stay
    /// the same (the backdrop, the terrain): static renderers next to each other in the order are
    /// drawn once into a layer the window keeps, not again each frame. One whose picture changes
    /// otherwise says so with <see cref="Repaint"/>.
    /// </summary>
    public bool IsStatic { get; set; }

    /// <summary>A static renderer's picture changed: its layer is drawn again.</summary>
    public void Repaint() => Repaints++;

    protected override void OnEnable() => gameObject.Runtime.GetSystem<WorldRenderSystem>().Add(this);
    protected override void OnDisable() => gameObject.Runtime.GetSystem<WorldRenderSystem>().Remove(this);

    /// <summary>Draws into the canvas, in world units.</summary>
    public abstract void Render(WorldCanvas canvas);
}
