/*
 * Paints a whole stage picture in fixed world coordinates, with colours and the choice of scenery
 * taken from a StageLook. Paint lays the sky, then hands over to one scene method, which builds
 * its view from small shape helpers. Later shapes cover earlier ones, so the order of calls is
 * what gives depth. Nothing is kept between calls: irregular placement comes from Hash, which
 * depends on its index alone.
 */
using System.Numerics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Art.Stages;

/// <summary>
/// Paints a stage's backdrop over the 32×18 field centred on the origin: sky bands, the sun
/// or moon, then the stage's scenery from far to near. The same painting serves the play
/// field, the menus behind it and the stage cards.
/// </summary>
public static class StageBackdrop
{
    const float HalfW = 16f, HalfH = 9f;
    const int Bands = 12;

    public static void Paint(WorldCanvas c, StageLook look)
    {
        Sky(c, look);
        // A scenery value without a case here leaves the bare sky.
        switch (look.Scenery)
        {
            case StageScenery.Bamboo: Bamboo(c, look); break;
            case StageScenery.Canyon: Canyon(c, look); break;
            case StageScenery.Peaks: Peaks(c, look); break;
            case StageScenery.Castle: Castle(c, look); break;
        }
    }

    static void Sky(WorldCanvas c, StageLook look)
    {
        float bandH = 2f * HalfH / Bands;
        for (int i = 0; i < Bands; i++)
        {
            float y0 = HalfH - i * bandH;
            // Each band reaches 0.02 into the next so no seam shows between them. Dividing by
            // Bands - 1 makes the first band exactly SkyTop and the last exactly SkyBottom.
            Rect(c, -HalfW, y0 - bandH - 0.02f, HalfW, y0, Color.Lerp(look.SkyTop, look.SkyBottom, i / (float)(Bands - 1)));
        }
    }

    /// <summary>
    /// The two wider, fainter discs go down first, so the glow builds up towards the solid disc.
    /// </summary>
    static void Orb(WorldCanvas c, StageLook look, Vector2 at, float radius)
    {
        c.Circle(at, radius * 1.9f, look.OrbGlow.Fade(0.18f));
        c.Circle(at, radius * 1.4f, look.OrbGlow.Fade(0.3f));
        c.Circle(at, radius, look.Orb);
    }

    // ---- stage 1: dusk over a bamboo grove ----

    static void Bamboo(WorldCanvas c, StageLook look)
    {
        Orb(c, look, new Vector2(-6f, 1.2f), 2.2f);
        Hills(c, -1.5f, 2.6f, 0.32f, 0.7f, look.Far);
        Hills(c, -4.6f, 1.4f, 0.55f, 2.1f, Color.Lerp(look.Far, look.Near, 0.55f));
        for (int i = 0; i < 11; i++)
        {
            // Stalks stand 3 apart from -15 to 15, shifted by up to 0.7 either way. The different
            // offsets added to i give one stalk unrelated values for place, height, width and
            // shade.
            float x = -15f + i * 3f + (Hash(i) - 0.5f) * 1.4f;
            float top = 2.5f + Hash(i + 40) * 4.5f;
            float w = 0.32f + Hash(i + 80) * 0.18f;
            var shade = Color.Lerp(look.Near, look.Detail, Hash(i + 120) * 0.5f);
            Rect(c, x - w / 2f, -HalfH, x + w / 2f, top, shade);
            // Joints sit 1.6 apart and stop 0.5 below the top, each 0.05 wider than the stalk on
            // both sides.
            for (float y = -7.5f + Hash(i + 7) * 1.5f; y < top - 0.5f; y += 1.6f)
                Rect(c, x - w / 2f - 0.05f, y, x + w / 2f + 0.05f, y + 0.12f, look.Detail);
            Leaf(c, new Vector2(x, top - 0.3f), 0.6f + Hash(i + 3) * 0.6f, shade);
            Leaf(c, new Vector2(x, top - 1.2f), -0.5f - Hash(i + 5) * 0.6f, shade);
        }
    }

    /// <summary>
    /// The sign of the angle picks the side: positive points right and up, negative left and down.
    /// At -0.5 the direction (0.88, -0.48) becomes (-0.88, -0.48).
    /// </summary>
    static void Leaf(WorldCanvas c, Vector2 from, float angle, Color color)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        if (angle < 0f) d.X = -d.X;
        var n = new Vector2(-d.Y, d.X) * 0.18f;
        Span<Vector2> leaf = stackalloc Vector2[] { from, from + d * 0.8f + n, from + d * 1.7f, from + d * 0.8f - n };
        c.Polygon(Matrix3x2.Identity, leaf, color);
    }

    // ---- stage 2: desert canyon at noon ----

    static void Canyon(WorldCanvas c, StageLook look)
    {
        Orb(c, look, new Vector2(8.5f, 5.6f), 1.5f);
        Mesa(c, -16.5f, -6f, 0.5f, look.Far);
        Mesa(c, -4f, 5f, 1.8f, look.Far);
        Mesa(c, 7f, 15f, 0.9f, look.Far);
        Mesa(c, -13f, -2.5f, -2.2f, look.Near, look.Detail);
        Mesa(c, 3f, 11f, -3.2f, look.Near, look.Detail);
        // The ground comes last to cover the feet of the mesas.
        Rect(c, -HalfW, -HalfH, HalfW, -5.4f, Color.Lerp(look.Near, look.Detail, 0.4f));
    }

    /// <summary>A flat-topped rock from x0 to x1, its top at <paramref name="top"/>, with strata when a line colour is given.</summary>
    static void Mesa(WorldCanvas c, float x0, float x1, float top, Color color, Color? strata = null)
    {
        Span<Vector2> rock = stackalloc Vector2[] { new(x0 - 1.2f, -HalfH), new(x1 + 1.2f, -HalfH), new(x1, top), new(x0, top) };
        c.Polygon(Matrix3x2.Identity, rock, color);
        if (strata is not Color line) return;
        for (float y = top - 0.9f; y > -HalfH; y -= 1.1f)
        {
            // Follows the sloping sides, which spread by 1.2 between the top and the field's lower
            // edge. For a top at -2.2, the first line at -3.1 grows by 0.9 / 6.8 * 1.2, about
            // 0.16; the 0.2 inset then keeps its ends within the rock.
            float grow = (top - y) / (top + HalfH) * 1.2f;
            c.Line(new Vector2(x0 - grow + 0.2f, y), new Vector2(x1 + grow - 0.2f, y), line.Fade(0.6f), 0.12f);
        }
    }

    // ---- stage 3: snowy peaks ----

    static void Peaks(WorldCanvas c, StageLook look)
    {
        Orb(c, look, new Vector2(-9f, 5.5f), 1.2f);
        // The far row is painted before the near one, with slightly faded snow.
        for (int i = 0; i < 6; i++)
            Peak(c, -17f + i * 6.8f + Hash(i) * 2f, 3.8f + Hash(i + 20) * 1.8f, 4.2f + Hash(i + 30), look.Far, look.Detail.Fade(0.85f));
        for (int i = 0; i < 5; i++)
            Peak(c, -14f + i * 7.4f + Hash(i + 50) * 2f, 0.5f + Hash(i + 60) * 2f, 5f + Hash(i + 70), look.Near, look.Detail);
        Hills(c, -6.5f, 1.2f, 0.4f, 1.3f, look.Detail);
    }

    /// <summary>
    /// The rock is a triangle standing on the field's lower edge, so top must lie above -HalfH for
    /// the slope to make sense.
    /// </summary>
    static void Peak(WorldCanvas c, float x, float top, float halfBase, Color rock, Color snow)
    {
        Span<Vector2> tri = stackalloc Vector2[] { new(x - halfBase, -HalfH), new(x + halfBase, -HalfH), new(x, top) };
        c.Polygon(Matrix3x2.Identity, tri, rock);
        // Slope is the sideways run per unit of drop, so the snow's lower corners land on the
        // rock's edges. With top 3.8 and halfBase 4.2 it is 4.2 / 12.8, about 0.33, putting them
        // 0.53 from the middle. The point between them sits 0.4 higher, notching the snow line.
        float slope = halfBase / (top + HalfH), cap = 1.6f;
        Span<Vector2> snowCap = stackalloc Vector2[] { new(x - cap * slope, top - cap), new(x, top - cap * 0.75f), new(x + cap * slope, top - cap), new(x, top) };
        c.Polygon(Matrix3x2.Identity, snowCap, snow);
    }

    // ---- stage 4: a castle at night ----

    static void Castle(WorldCanvas c, StageLook look)
    {
        for (int i = 0; i < 46; i++)
        {
            // Stars spread over the full width, from y -1 up to the top edge. Moon, hills and
            // castle are painted over them.
            var at = new Vector2(-HalfW + Hash(i) * 2f * HalfW, -1f + Hash(i + 100) * (HalfH + 1f));
            c.Circle(at, 0.04f + Hash(i + 200) * 0.06f, look.Orb.Fade(0.4f + Hash(i + 300) * 0.6f));
        }
        Orb(c, look, new Vector2(9.5f, 5.2f), 1.4f);
        c.Circle(new Vector2(9.1f, 5.5f), 0.3f, look.OrbGlow.Fade(0.45f));
        Hills(c, -3.5f, 1.6f, 0.3f, 0.4f, look.Far);
        // towers with battlements and pointed roofs, a wall between them, a few lit windows
        Rect(c, -11f, -HalfH, 1f, -1.2f, look.Near);
        Battlements(c, -11f, 1f, -1.2f, look.Near);
        Tower(c, look, -11.5f, 1.6f, 3.2f);
        Tower(c, look, -5f, 2.2f, 5.2f);
        Tower(c, look, 1.2f, 1.4f, 2.4f);
        // These nearer hills rise no higher than -5.2, hiding the castle's base but leaving the
        // windows clear.
        Hills(c, -6.2f, 1f, 0.5f, 2.4f, Color.Lerp(look.Near, look.Far, 0.3f));
    }

    static void Tower(WorldCanvas c, StageLook look, float x, float w, float top)
    {
        Rect(c, x - w / 2f, -HalfH, x + w / 2f, top, look.Near);
        Span<Vector2> roof = stackalloc Vector2[] { new(x - w / 2f - 0.3f, top), new(x + w / 2f + 0.3f, top), new(x, top + w * 1.2f) };
        c.Polygon(Matrix3x2.Identity, roof, Color.Lerp(look.Near, look.Far, 0.45f));
        // Windows go down from the roof in steps of 1.8 and stop above -3: a top of 5.2 gives 3.8,
        // 2, 0.2 and -1.6.
        for (float y = top - 1.4f; y > -3f; y -= 1.8f)
            Rect(c, x - 0.16f, y, x + 0.16f, y + 0.55f, look.Detail.Fade(0.85f));
    }

    static void Battlements(WorldCanvas c, float x0, float x1, float top, Color color)
    {
        // Blocks 0.5 wide every 0.9 leave gaps of 0.4. They start 0.05 below the wall's top so
        // that no crack shows, and the last may pass x1 by up to 0.2.
        for (float x = x0; x < x1 - 0.3f; x += 0.9f) Rect(c, x, top - 0.05f, x + 0.5f, top + 0.45f, color);
    }

    // ---- shared ----

    static void Hills(WorldCanvas c, float baseY, float height, float frequency, float phase, Color color)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        const int steps = 24;
        for (int i = 0; i < steps; i++)
        {
            // Neighbouring strips compute their shared edge from the same x, so the sine outline
            // joins up. The crest stays between baseY and baseY + height, and the extra 0.02 on
            // the right covers the seams.
            float x0 = -HalfW + 2f * HalfW * i / steps, x1 = -HalfW + 2f * HalfW * (i + 1) / steps;
            float h0 = baseY + height * (0.5f + 0.5f * MathF.Sin(x0 * frequency + phase));
            float h1 = baseY + height * (0.5f + 0.5f * MathF.Sin(x1 * frequency + phase));
            quad[0] = new(x0, -HalfH); quad[1] = new(x1 + 0.02f, -HalfH); quad[2] = new(x1 + 0.02f, h1); quad[3] = new(x0, h0);
            c.Polygon(Matrix3x2.Identity, quad, color);
        }
    }

    static void Rect(WorldCanvas c, float x0, float y0, float x1, float y1, Color color)
    {
        Span<Vector2> quad = stackalloc Vector2[] { new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1) };
        c.Polygon(Matrix3x2.Identity, quad, color);
    }

    /// <summary>A fixed pseudo-random number in [0, 1) for <paramref name="i"/>: the scenery is the same every frame.</summary>
    static float Hash(int i)
    {
        float s = MathF.Sin(i * 12.9898f + 78.233f) * 43758.5453f;
        // Subtracting the floor keeps negative values in range too: -2.3 gives 0.7. Changing an
        // index passed in moves or resizes that piece of scenery.
        return s - MathF.Floor(s);
    }
}
