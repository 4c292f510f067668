/*
 * Builds a closed physics room for showing off the engine, run when the scene registered under
 * Name is loaded. Build places the camera, then walls, boxes, the ball with its thrower, the
 * skeleton figure and finally the UI. The half sizes are shared by the camera and the walls, so
 * the room fills the view exactly. Wall, Box and Ball each pair a drawn shape with a collider of
 * the same size, and only boxes and the ball get a Rigidbody2D.
 */
using System.Numerics;
using Ricochet.Engine.Core;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Content.Scenes;

/// <summary>
/// A small room that shows the engine at work in the window: a letterboxed camera, walls and
/// boxes drawn with shapes, a ball the player throws with a drag, the skeleton figure and
/// the UI toolkit's title and pop-up panel.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    // the play field: 32 × 18 world units around the origin
    const float HalfWidth = 16f, HalfHeight = 9f, WallThickness = 1f;

    static readonly Color Sky = Color.Hex("#2b3a55");
    static readonly Color Stone = Color.Hex("#5c6b7a");
    static readonly Color StoneEdge = Color.Hex("#38424d");
    static readonly Color Wood = Color.Hex("#c98a4b");
    static readonly Color WoodEdge = Color.Hex("#7a4f26");
    static readonly Color BallFill = Color.Hex("#ffcf3f");
    static readonly Color BallEdge = Color.Hex("#a8741a");

    /// <summary>
    /// One material instance shared by reference through sharedMaterial; changing it at run time
    /// would affect every collider that uses it.
    /// </summary>
    static readonly PhysicsMaterial2D Rubber = new(friction: 0.3f, bounciness: 0.8f) { name = "Rubber" };

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        BuildCamera();
        // Each centre is pulled in by half the thickness so the outer face lies on the edge of the
        // field. The floor is centred at y = -8.5 and its top is at -8, the height everything
        // standing on it is worked out from.
        Wall("floor", new Vector2(0f, -HalfHeight + WallThickness / 2f), new Vector2(2f * HalfWidth, WallThickness));
        Wall("ceiling", new Vector2(0f, HalfHeight - WallThickness / 2f), new Vector2(2f * HalfWidth, WallThickness));
        Wall("left wall", new Vector2(-HalfWidth + WallThickness / 2f, 0f), new Vector2(WallThickness, 2f * HalfHeight));
        Wall("right wall", new Vector2(HalfWidth - WallThickness / 2f, 0f), new Vector2(WallThickness, 2f * HalfHeight));
        Wall("ledge", new Vector2(10.5f, -2.5f), new Vector2(6f, 0.6f), 12f);

        // Centres are 1.55 apart for boxes 1.5 wide, leaving 0.05 between them so they do not
        // start in contact. At y = -7.25 their undersides rest on the floor's top at -8.
        for (int i = 0; i < 3; i++)
            Box($"box {i + 1}", new Vector2(-9.5f + i * 1.55f, -HalfHeight + WallThickness + 0.75f), 1.5f);
        // Shares x = -7.95 with the middle box, and its underside at -6.5 meets that box's top.
        Box("box on top", new Vector2(-7.95f, -HalfHeight + WallThickness + 2.25f), 1.5f);
        // Starts slightly above the ledge, which is tilted by 12 degrees, and drops onto the slope
        // when physics begins.
        Box("box on ledge", new Vector2(10.5f, -1.2f), 1.2f);

        // Made before the thrower, which needs the ball's body.
        var ball = Ball(new Vector2(-13f, -3f), 0.9f);
        var thrower = new GameObject("ball thrower").AddComponent<BallThrower>();
        thrower.ball = ball;
        thrower.sortingOrder = 5;

        ShowcaseFigure.Create(new Vector3(11f, -HalfHeight + WallThickness, 0f));
        ShowcaseUi.Add();
    }

    static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Tags.MainCamera };
        var cam = go.AddComponent<Camera>();
        // The orthographic size is half the visible height, so 9 shows 18 units; at the
        // letterbox's default 16:9 that is 32 across, the full width of the room.
        cam.orthographicSize = HalfHeight;
        cam.backgroundColor = Sky;
        go.AddComponent<LetterboxViewport>();
    }

    static GameObject Wall(string name, Vector2 centre, Vector2 size, float angle = 0f)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(centre, 0f);
        go.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.size = size;
        shape.cornerRadius = 0.15f;
        shape.color = Stone;
        shape.outline = 0.08f;
        shape.outlineColor = StoneEdge;
        // With no Rigidbody2D the collider is static, so the thrown ball and falling boxes cannot
        // move it.
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    static GameObject Box(string name, Vector2 centre, float side)
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(centre, 0f);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.size = new Vector2(side, side);
        shape.cornerRadius = 0.12f;
        shape.color = Wood;
        shape.outline = 0.07f;
        shape.outlineColor = WoodEdge;
        shape.sortingOrder = 1;
        // Mass follows area, as if all boxes were of one material: 2.25 for side 1.5 and 1.44 for
        // side 1.2.
        go.AddComponent<Rigidbody2D>().mass = side * side;
        go.AddComponent<BoxCollider2D>().size = shape.size;
        return go;
    }

    static Rigidbody2D Ball(Vector2 centre, float diameter)
    {
        var go = new GameObject("ball");
        go.transform.localPosition = new Vector3(centre, 0f);
        var shape = go.AddComponent<ShapeRenderer>();
        shape.shape = ShapeRenderer.Kind.Circle;
        shape.size = new Vector2(diameter, diameter);
        shape.color = BallFill;
        shape.outline = 0.08f;
        shape.outlineColor = BallEdge;
        shape.sortingOrder = 2;
        var body = go.AddComponent<Rigidbody2D>();
        body.isBullet = true; // thrown fast, it must not tunnel through thin walls
        var collider = go.AddComponent<CircleCollider2D>();
        // The shape is sized by diameter but the collider by radius: 0.9 across gives 0.45.
        collider.radius = diameter / 2f;
        collider.sharedMaterial = Rubber;
        return body;
    }
}
