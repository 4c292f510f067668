/*
 * Walks a draw list in order and turns each command into immediate raylib calls. Play resets the
 * clip state, then dispatches to one method per kind of command. Shapes, text and textures are
 * drawn in list units under the caller's matrix, but scissor rectangles bypass that matrix, so the
 * scale and shift are kept in fields and applied by hand. The clip stack and the point buffer are
 * shared by the methods of an instance, so one Play must finish before the next starts.
 */
using System.Numerics;
using Raylib_cs;
using Ricochet.Desktop.Text;
using Ricochet.Engine.Rendering;
using EngineColor = Ricochet.Engine.Rendering.Color;
using RayColor = Raylib_cs.Color;

namespace Ricochet.Desktop.Rendering;

/// <summary>Draws the engine's draw list with raylib, to the window or to a render texture.</summary>
public sealed class DrawListPlayer
{
    /// <summary>Letter spacing for text, in pixels; measuring uses the same.</summary>
    public const float TextSpacing = 0f;

    /// <summary>
    /// Unit vectors (0.7071 is about 1/√2), so the diagonal copies of an outlined text lie as far
    /// from it as the straight ones.
    /// </summary>
    static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    readonly FontSet fonts;
    /// <summary>
    /// A null result makes the Texture or Layer command draw nothing.
    /// </summary>
    readonly Func<int, Texture2D?> textures;
    readonly Func<int, bool> rowsUp;
    /// <summary>
    /// Holds rectangles in list units, each already cut to the one below it, so the top entry alone
    /// is the clip in force.
    /// </summary>
    readonly Stack<Vector4> clips = new();
    readonly Utf8Text utf8 = new();
    float clipScale = 1f;
    float clipShiftY;
    /// <summary>
    /// Overwritten by each Gather: entries past the current count are left over from earlier
    /// commands, so callers go by the count, not the length.
    /// </summary>
    Vector2[] scratch = new Vector2[256];

    /// <param name="rowsUp">Whether a layer holds its rows bottom up, as a render texture does.</param>
    public DrawListPlayer(FontSet fonts, Func<int, Texture2D?> textures, Func<int, bool> rowsUp = null)
    {
        this.fonts = fonts;
        this.textures = textures;
        this.rowsUp = rowsUp ?? (_ => false);
    }

    /// <summary>
    /// Draws every command. <paramref name="pixelScale"/> is the scale and <paramref name="pixelShiftY"/>
    /// the upward shift (in framebuffer pixels) the caller set on raylib's matrix; clip rectangles
    /// are in framebuffer pixels and need them too. What lies inside a clip wholly above the
    /// framebuffer or below its <paramref name="targetHeight"/> is passed over: a page baked in
    /// bands draws only the sprites of each band.
    /// </summary>
    public void Play(DrawList list, float pixelScale = 1f, float pixelShiftY = 0f, float targetHeight = float.PositiveInfinity)
    {
        clips.Clear();
        clipScale = pixelScale;
        clipShiftY = pixelShiftY;
        var commands = list.Commands;
        int skipped = 0; // depth of clips being passed over
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            // Nested pushes are counted so that the matching pop ends the skipping: push (missed)
            // 1, push 2, pop 1, pop 0. That last pop is consumed here too, because the missed clip
            // was never put on the stack.
            if (skipped > 0)
            {
                if (c.Kind == DrawKind.PushClip) skipped++;
                else if (c.Kind == DrawKind.PopClip) skipped--;
                continue;
            }
            if (c.Kind == DrawKind.PushClip && Misses(c.Rect, targetHeight))
            {
                skipped = 1;
                continue;
            }
            switch (c.Kind)
            {
                case DrawKind.Polygon: Polygon(list, c); break;
                case DrawKind.Circle: Circle(c); break;
                case DrawKind.LineStrip: LineStrip(list, c); break;
                case DrawKind.RoundedRect: RoundedRect(c); break;
                case DrawKind.Text: Text(list.Texts[c.First], c); break;
                case DrawKind.Texture: Texture(c); break;
                case DrawKind.Layer: Layer(c); break;
                case DrawKind.PushClip: PushClip(c.Rect); break;
                case DrawKind.PopClip: PopClip(); break;
            }
        }
        // an unbalanced list must not leave the next frame clipped
        if (clips.Count > 0) Raylib.EndScissorMode();
        clips.Clear();
    }

    static RayColor Ray(EngineColor c) => new(c.R, c.G, c.B, c.A);

    // Points arrive in the engine's winding; back-face culling is off, so either way fills.
    void Polygon(DrawList list, in DrawCommand c)
    {
        if (c.Color.A == 0 || c.Count < 3) return;
        var pts = Gather(list, c.First, c.Count);
        // A fan joins every triangle to the first point, so the outline must be convex, or at
        // least wholly visible from that point.
        Raylib.DrawTriangleFan(pts, c.Count, Ray(c.Color));
    }

    /// <summary>
    /// Grows with the radius between two limits: 50 gives 30 segments, 10 would give 6 and is
    /// raised to 16, 200 would give 120 and is held at 96.
    /// </summary>
    static int Segments(float radius) => Math.Clamp((int)(radius * 0.6f), 16, 96);

    static void Circle(in DrawCommand c)
    {
        if (c.Radius <= 0f) return;
        int segments = Segments(c.Radius);
        if (c.Color.A > 0) Raylib.DrawCircleSector(c.Position, c.Radius, 0f, 360f, segments, Ray(c.Color));
        if (c.Thickness > 0f && c.OutlineColor.A > 0)
        {
            // The outline straddles the edge: radius 10 with thickness 4 gives a ring from 8 to
            // 12. The inner radius stops at 0 when the outline is thicker than the circle is wide.
            float half = c.Thickness / 2f;
            Raylib.DrawRing(c.Position, MathF.Max(0f, c.Radius - half), c.Radius + half, 0f, 360f, segments, Ray(c.OutlineColor));
        }
    }

    void LineStrip(DrawList list, in DrawCommand c)
    {
        if (c.Color.A == 0 || c.Count < 2) return;
        var pts = Gather(list, c.First, c.Count);
        var color = Ray(c.Color);
        float t = MathF.Max(1f, c.Thickness);
        // A closed strip has one segment more, and the modulo below leads it home: with 4 points,
        // the last runs from point 3 to point 0. An open strip never reaches the wrap.
        int segments = c.Closed ? c.Count : c.Count - 1;
        for (int i = 0; i < segments; i++)
            Raylib.DrawLineEx(pts[i], pts[(i + 1) % c.Count], t, color);
        // round joints hide the notches between thick segments
        if (t > 2.5f)
        {
            float r = t / 2f;
            // An open strip gets no circle at its two ends, which stay cut square; with 4 points
            // only 1 and 2 are joints.
            for (int i = c.Closed ? 0 : 1; i < (c.Closed ? c.Count : c.Count - 1); i++)
                Raylib.DrawCircleV(pts[i], r, color);
        }
    }

    static void RoundedRect(in DrawCommand c)
    {
        var r = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Z, c.Rect.W);
        if (r.Width <= 0f || r.Height <= 0f) return;
        float shorter = MathF.Min(r.Width, r.Height);
        // raylib takes roundness as the radius over half the shorter side: radius 10 on a 40 by
        // 100 box gives 0.5, and a radius of 20 or more gives 1, fully round ends.
        float roundness = c.Radius <= 0f ? 0f : Math.Clamp(2f * c.Radius / shorter, 0f, 1f);
        int segments = Math.Clamp((int)(c.Radius * 0.5f), 4, 24);
        bool outlined = c.Thickness > 0f && c.OutlineColor.A > 0;
        // Both colours must be opaque, or the edge colour would show through the fill; the
        // thickness test keeps the inner box's width and height above zero.
        if (outlined && roundness > 0f && c.Color.A == 255 && c.OutlineColor.A == 255 && 2f * c.Thickness < shorter)
        {
            // An opaque box with an opaque edge: the edge as a box under the fill, so the
            // corners stay round (raylib's rounded outline leaves spurs at them).
            Raylib.DrawRectangleRounded(r, roundness, segments, Ray(c.OutlineColor));
            var inner = new Rectangle(r.X + c.Thickness, r.Y + c.Thickness, r.Width - 2f * c.Thickness, r.Height - 2f * c.Thickness);
            // The inner radius is smaller by the thickness, so the edge keeps its width round the
            // corners: radius 10, thickness 2 and shorter side 40 give 16 / 36, about 0.44.
            float innerRoundness = Math.Clamp(2f * MathF.Max(c.Radius - c.Thickness, 1f) / MathF.Min(inner.Width, inner.Height), 0f, 1f);
            Raylib.DrawRectangleRounded(inner, innerRoundness, segments, Ray(c.Color));
            return;
        }
        if (c.Color.A > 0)
        {
            if (roundness == 0f) Raylib.DrawRectangleRec(r, Ray(c.Color));
            else Raylib.DrawRectangleRounded(r, roundness, segments, Ray(c.Color));
        }
        if (outlined)
        {
            if (roundness == 0f) Raylib.DrawRectangleLinesEx(r, c.Thickness, Ray(c.OutlineColor));
            else Raylib.DrawRectangleRoundedLinesEx(r, roundness, segments, c.Thickness, Ray(c.OutlineColor));
        }
    }

    unsafe void Text(string text, in DrawCommand c)
    {
        // For text, Radius carries the font size and Thickness the outline's distance.
        if (string.IsNullOrEmpty(text) || c.Radius <= 0f) return;
        var font = fonts.For(text);
        fixed (byte* bytes = utf8.Encode(text))
        {
            var s = (sbyte*)bytes;
            if (c.Thickness > 0f && c.OutlineColor.A > 0)
            {
                var outline = Ray(c.OutlineColor);
                // The outline is eight shifted copies of the text; the fill must come after them
                // to cover their middle.
                foreach (var d in OutlineDirections)
                    Raylib.DrawTextEx(font, s, c.Position + d * c.Thickness, c.Radius, TextSpacing, outline);
            }
            if (c.Color.A > 0) Raylib.DrawTextEx(font, s, c.Position, c.Radius, TextSpacing, Ray(c.Color));
        }
    }

    void Texture(in DrawCommand c)
    {
        if (textures(c.TextureId) is not Texture2D tex) return;
        var source = new Rectangle(c.Rect.X, c.Rect.Y, c.Rect.Z, c.Rect.W);
        var dest = new Rectangle(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y);
        // The origin is half the size, so Position is the picture's centre and the point it turns
        // about: at (100, 50) with size 40 by 20 it covers 80 to 120 across and 40 to 60 down when
        // unrotated.
        Raylib.DrawTexturePro(tex, source, dest, c.Size / 2f, c.Rotation, Ray(c.Color));
    }

    void Layer(in DrawCommand c)
    {
        if (textures(c.TextureId) is not Texture2D tex) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // A negative source height makes raylib flip the picture, which sets a bottom-up layer
        // upright. Position is the top left corner here, unlike in Texture.
        float h = rowsUp(c.TextureId) ? -c.Size.Y : c.Size.Y;
        Raylib.DrawTextureRec(tex, new Rectangle(0f, 0f, c.Size.X, h), c.Position, RayColor.White);
        Raylib.EndBlendMode();
    }

    bool Misses(Vector4 clip, float targetHeight)
    {
        // Same mapping as Scissor. With scale 2, shift 256 and a clip at Y 100, 20 high, the top
        // is -56 and the bottom -16, so it is missed.
        float top = clip.Y * clipScale - clipShiftY;
        return top + clip.W * clipScale <= 0f || top >= targetHeight;
    }

    void PushClip(Vector4 rect)
    {
        if (clips.Count > 0)
        {
            var top = clips.Peek();
            float x0 = MathF.Max(rect.X, top.X), y0 = MathF.Max(rect.Y, top.Y);
            float x1 = MathF.Min(rect.X + rect.Z, top.X + top.Z), y1 = MathF.Min(rect.Y + rect.W, top.Y + top.W);
            // Clips that don't overlap give a size of 0, not a negative one, so nothing inside
            // them is drawn.
            rect = new Vector4(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        }
        clips.Push(rect);
        Scissor(rect);
    }

    void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        // raylib keeps a single scissor rectangle, not a stack, so the enclosing clip has to be
        // set again.
        if (clips.Count > 0) Scissor(clips.Peek());
        else Raylib.EndScissorMode();
    }

    void Scissor(Vector4 r)
    {
        r *= clipScale;
        r.Y -= clipShiftY;
        // Rounds outward so that partly covered pixels stay in: X 10.4 with width 5.2 ends at 15.6
        // and becomes 10 to 16, width 6.
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = (int)MathF.Ceiling(r.X + r.Z) - x, h = (int)MathF.Ceiling(r.Y + r.W) - y;
        Raylib.BeginScissorMode(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    Vector2[] Gather(DrawList list, int first, int count)
    {
        // At least doubles, so growing lists seldom reallocate: 300 points make the first buffer
        // 512 long.
        if (scratch.Length < count) scratch = new Vector2[Math.Max(count, scratch.Length * 2)];
        var points = list.Points;
        for (int i = 0; i < count; i++) scratch[i] = points[first + i];
        return scratch;
    }
}
