using Ricochet.Engine.Core;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;
using Ricochet.Game.Play;

namespace Ricochet.Content.Art;

/// <summary>
/// On the play scene's camera: the score bar across the top of the screen is no part of the
/// play field, so level blocks that reach up there (the side walls) end at its lower edge.
/// </summary>
public sealed class ScoreBar : Component
{
    /// <summary>The bar's height on the 1920 × 1080 canvas.</summary>
    public const float CanvasHeight = 90f;

    /// <summary>
    /// The world height of the bar's lower edge as the camera rests: a shake moves the walls with
    /// the rest of the field (and their kept picture with it).
    /// </summary>
    public float BottomIn(Camera camera)
        => (camera.GetComponent<CameraScript>()?.originalPos.Y ?? camera.transform.position.Y)
           + camera.orthographicSize * (1f - 2f * CanvasHeight / UICanvas.Height);
}
