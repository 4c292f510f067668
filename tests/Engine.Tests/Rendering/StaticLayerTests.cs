/*
 * Checks how runs of static renderers are baked into layers, shown in place of their shapes, baked
 * again after a change and given back. Scene sets up four shapes in a 1280×720 host; its Frame
 * steps the host and draws into a new DrawList, which Picture turns into text such as "L 3 L".
 * LayerBackend records what each bake was given and leaves the bookkeeping to a headless backend.
 * The tests rest on one rhythm: two frames drawn directly, then a bake in the third.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Rendering;

namespace Ricochet.Engine.Tests.Rendering;

public class StaticLayerTests
{
    /// <summary>Keeps layers like the window does and copies what each bake was given.</summary>
    sealed class LayerBackend : IRenderBackend
    {
        /// <summary>
        /// Hands out the texture ids and counts the live layers; KeepsLayers is set here as well,
        /// since the calls are passed on to it.
        /// </summary>
        readonly HeadlessRenderBackend inner = new() { KeepsLayers = true };
        public readonly List<(Vector2 Size, List<Vector2[]> Polygons)> Bakes = new();

        public Vector2 MeasureText(string text, float size, int fontId = 0) => inner.MeasureText(text, size, fontId);
        public int BakeTexture(int width, int height, DrawList content) => inner.BakeTexture(width, height, content);
        public bool KeepsLayers => true;
        public int LiveLayers => inner.LiveLayers;

        public int BakeLayer(int width, int height, DrawList content, int previous)
        {
            // Polygons copies the points into arrays of its own, so the record holds even if the
            // list is changed after the bake.
            Bakes.Add((new Vector2(width, height), Polygons(content)));
            return inner.BakeLayer(width, height, content, previous);
        }

        public void FreeLayer(int layerId) => inner.FreeLayer(layerId);
    }

    // 1280×720 through a camera of half height 5: 72 pixels a unit, a margin of 0.5 units is 36 pixels
    const float Ppu = 72f, Pad = 36f;

    /// <summary>
    /// The sorting orders -10, -5, 0 and 5 put the one shape that is not static third, which splits
    /// the static ones into a run of two (back, middle) and a run of one (front).
    /// </summary>
    sealed class Scene
    {
        public readonly HeadlessHost Host = new(1280, 720);
        public readonly LayerBackend Backend = new();
        public readonly Camera Camera;
        public readonly ShapeRenderer Back, Middle, Between, Front;

        public Scene()
        {
            // Replaced before the first frame, so that no layer is made in another backend.
            Host.Runtime.RenderBackend = Backend;
            Camera = new GameObject("cam").AddComponent<Camera>();
            Back = Shape("back", -10, 1, true, new Vector2(-2f, 0f));
            Middle = Shape("middle", -5, 2, true, new Vector2(0f, 1f));
            Between = Shape("between", 0, 3, false, new Vector2(1f, 0f));
            Front = Shape("front", 5, 4, true, new Vector2(2f, -1f));
        }

        static ShapeRenderer Shape(string name, int order, byte id, bool isStatic, Vector2 at)
        {
            var r = new GameObject(name).AddComponent<ShapeRenderer>();
            r.sortingOrder = order;
            // The id is stored as the red value, which is how Picture tells the shapes apart.
            r.color = new Color(id, 0, 0);
            r.IsStatic = isStatic;
            r.transform.position = new Vector3(at, 0f);
            return r;
        }

        public DrawList Frame()
        {
            // The host steps first, so the list shows the scene after this frame's changes and
            // destroys.
            Host.Frame();
            var list = new DrawList();
            Host.Runtime.Draw(list);
            return list;
        }

        /// <summary>Runs until the layers are baked and shown.</summary>
        public DrawList Settle()
        {
            DrawList list = null;
            // Two frames are drawn directly and the third bakes, so the list returned already
            // shows the layers.
            for (int i = 0; i < 3; i++) list = Frame();
            return list;
        }
    }

    /// <summary>
    /// A polygon command holds no points itself; it names Count entries of the list's shared
    /// Points, beginning at First.
    /// </summary>
    static List<Vector2[]> Polygons(DrawList list) => list.Commands.Where(c => c.Kind == DrawKind.Polygon)
        .Select(c => Enumerable.Range(c.First, c.Count).Select(i => list.Points[i]).ToArray()).ToList();

    /// <summary>What the list draws, in order: shapes by their colour's red, layers as "L".</summary>
    static string Picture(DrawList list) => string.Join(" ", list.Commands
        .Where(c => c.Kind is DrawKind.Polygon or DrawKind.Layer)
        .Select(c => c.Kind == DrawKind.Layer ? "L" : c.Color.R.ToString()));

    [Fact]
    public void Each_run_of_static_renderers_is_drawn_once_into_a_layer_shown_in_its_place_in_the_order()
    {
        var s = new Scene();
        Assert.Equal("1 2 3 4", Picture(s.Frame())); // drawn directly while the scene settles
        Assert.Equal("1 2 3 4", Picture(s.Frame()));
        var list = s.Frame();
        Assert.Equal("L 3 L", Picture(list));
        var layer = list.Commands.First(c => c.Kind == DrawKind.Layer);
        for (int i = 0; i < 5; i++) Assert.Equal("L 3 L", Picture(s.Frame()));
        // One bake for each run, and none added by the five frames after.
        Assert.Equal(2, s.Backend.Bakes.Count);

        // With caching off the same scene is drawn shape by shape, which gives the points to
        // compare the bakes with.
        s.Host.Runtime.GetSystem<WorldRenderSystem>().CachesStaticLayers = false;
        var plain = Polygons(s.Frame());
        Assert.Equal(4, plain.Count);
        // each layer holds its run as the window draws it, moved by the margin, and covers the view and its margin
        var (size, back) = s.Backend.Bakes[0];
        // 1280 + 72 by 720 + 72, so 1352 by 792.
        Assert.Equal(new Vector2(1280f + 2 * Pad, 720f + 2 * Pad), size);
        Assert.Equal(2, back.Count);
        for (int p = 0; p < 2; p++)
            Assert.Equal(plain[p].Select(v => v + new Vector2(Pad)), back[p]);
        // plain[2] is the shape that is not static and belongs to no bake; plain[3] makes up the
        // second run by itself.
        Assert.Equal(plain[3].Select(v => v + new Vector2(Pad)), Assert.Single(s.Backend.Bakes[1].Polygons));
        // Starting 36 pixels left of and above the view undoes the shift baked into the points, so
        // the shapes land where direct drawing puts them.
        Assert.Equal(new Vector2(-Pad), layer.Position);
        Assert.Equal(size, layer.Size);
    }

    /// <summary>
    /// The flag says whether both runs are affected: a change to one static object touches the back
    /// run alone, while a change to the window or the camera touches both.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "a static object moves", false }, { "a static object turns", false }, { "its alpha", false }, { "it repaints", false },
        { "it is switched off", false }, { "it is destroyed", false }, { "a static renderer joins", false },
        { "the window is resized", true }, { "the camera zooms", true }, { "the camera moves past the margin", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_layer_is_drawn_again_once_what_it_shows_has_changed_and_settled(string change, bool bothRuns)
    {
        var s = new Scene();
        // The first layer is the back run's, the one that every change below affects.
        int id = s.Settle().Commands.First(c => c.Kind == DrawKind.Layer).TextureId;
        int bakes = s.Backend.Bakes.Count;
        switch (change)
        {
            case "a static object moves": s.Middle.transform.position += new Vector3(0.5f, 0f, 0f); break;
            case "a static object turns": s.Back.transform.localEulerAngles = new Vector3(0f, 0f, 10f); break;
            case "its alpha": s.Middle.alpha = 0.5f; break;
            case "it repaints": s.Middle.Repaint(); break;
            case "it is switched off": s.Middle.enabled = false; break;
            case "it is destroyed": EngineObject.Destroy(s.Middle.gameObject); break;
            case "a static renderer joins":
                var joined = new GameObject("joined").AddComponent<ShapeRenderer>();
                // Between -10 and -5, so it joins the back run and does not form one of its own.
                joined.sortingOrder = -7;
                joined.IsStatic = true;
                break;
            case "the window is resized": s.Host.Runtime.ScreenWidth = 1000; break;
            // Half height 6 gives 720 / 12 = 60 pixels a unit and a margin of 30, so the layer
            // shrinks to 1340 by 780.
            case "the camera zooms": s.Camera.orthographicSize = 6f; break;
            // 0.6 units are 43.2 pixels, more than the 36 the layer has to spare.
            case "the camera moves past the margin": s.Camera.transform.position = new Vector3(0f, 0.6f, 0f); break;
        }

        // drawn directly as it now is for two frames (the other run keeps its layer), then baked again
        for (int i = 0; i < 2; i++)
        {
            string picture = Picture(s.Frame());
            // "L 3" would mean that the back run is still shown from its old layer.
            Assert.DoesNotContain("L 3", picture);
            Assert.Equal(!bothRuns, picture.EndsWith("3 L"));
        }
        Assert.Equal(bakes, s.Backend.Bakes.Count);
        var list = s.Frame();
        Assert.Equal("L 3 L", Picture(list));
        Assert.Equal(bakes + (bothRuns ? 2 : 1), s.Backend.Bakes.Count);
        // Still one per run: a layer that is replaced must not stay alive beside the new one.
        Assert.Equal(2, s.Backend.LiveLayers);
        // drawn over in the texture it had, unless its size changed (a zoom changes its margin)
        Assert.Equal(change is not ("the window is resized" or "the camera zooms"), list.Commands.First(c => c.Kind == DrawKind.Layer).TextureId == id);
    }

    [Fact]
    public void A_camera_moving_within_the_margin_shows_the_layer_shifted_to_whole_pixels_without_drawing_it_again()
    {
        var s = new Scene();
        s.Settle();
        int bakes = s.Backend.Bakes.Count;
        // At 72 pixels a unit, (0.25, -0.1) is 18 and -7.2 pixels, so the layer goes to (-54,
        // -43). (-0.5, 0.5) uses up the whole margin and puts it at (0, 0), and 0.01 is 0.72
        // pixels, which rounds to a shift of 1.
        foreach (var (x, y) in new[] { (0.25f, -0.1f), (-0.5f, 0.5f), (0.01f, 0f), (0f, 0f) })
        {
            s.Camera.transform.position = new Vector3(x, y, 0f);
            var list = s.Frame();
            Assert.Equal("L 3 L", Picture(list));
            var layer = list.Commands.First(c => c.Kind == DrawKind.Layer);
            // the camera going right and down moves the picture left and up
            Assert.Equal(new Vector2(-Pad - MathF.Round(x * Ppu), -Pad + MathF.Round(y * Ppu)), layer.Position);
        }
        Assert.Equal(bakes, s.Backend.Bakes.Count);
    }

    [Fact]
    public void Layers_are_given_back_when_caching_stops_or_their_renderers_are_gone()
    {
        var s = new Scene();
        s.Settle();
        Assert.Equal(2, s.Backend.LiveLayers);
        s.Host.Runtime.GetSystem<WorldRenderSystem>().CachesStaticLayers = false;
        // Turning caching off works from the next frame, with no settling, and that same frame
        // gives both layers back.
        Assert.Equal("1 2 3 4", Picture(s.Frame()));
        Assert.Equal(0, s.Backend.LiveLayers);

        s.Host.Runtime.GetSystem<WorldRenderSystem>().CachesStaticLayers = true;
        s.Settle();
        Assert.Equal(2, s.Backend.LiveLayers);
        foreach (var r in new Renderer[] { s.Back, s.Middle, s.Between, s.Front }) EngineObject.Destroy(r.gameObject);
        // The destroys are done in the host's step, before the drawing, so this list is already
        // empty and the layers have no renderers left.
        Assert.Equal("", Picture(s.Frame()));
        Assert.Equal(0, s.Backend.LiveLayers);
    }
}
