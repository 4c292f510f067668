using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Inputs;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Scenes;

/// <summary>
/// Keeps its camera's viewport at one aspect ratio, centred in any window shape, with bars
/// on the long sides. Follows window resizes every frame.
/// </summary>
public sealed class LetterboxViewport : Behaviour
{
    public float aspect = 16f / 9f;
    Camera cam;

    protected override void Awake()
    {
        cam = GetComponent<Camera>();
        Fit();
    }

    protected override void LateUpdate() => Fit();

    void Fit()
    {
        if (cam == null) return;
        cam.rect = Rect(Screen.width, Screen.height, aspect);
    }

    /// <summary>The viewport (x, y, width, height in window fractions) that fits <paramref name="target"/> into a window.</summary>
    public static Vector4 Rect(int windowWidth, int windowHeight, float target)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || !(target > 0f)) return new Vector4(0f, 0f, 1f, 1f);
        float window = (float)windowWidth / windowHeight;
        if (window > target)
        {
            float w = target / window;
            return new Vector4((1f - w) / 2f, 0f, w, 1f);
        }
        float h = window / target;
        return new Vector4(0f, (1f - h) / 2f, 1f, h);
    }
}
