/*
 * Runs the showcase scene without a window and checks its camera, ball throwing and drawing, along
 * with the viewport and throw arithmetic on their own. Open registers and loads the scene on a
 * HeadlessHost, lets it settle and hands back the host and the ball's body. Tests then feed input
 * or a new screen size through the host and advance frames before looking at the result.
 */
using System.Numerics;
using Ricochet.Content.Scenes;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Physics;
using Ricochet.Engine.Rendering;

namespace Ricochet.Desktop.Tests.Showcase;

public class ShowcaseSceneTests
{
    static (HeadlessHost host, Rigidbody2D ball) Open(int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(width, height);
        ShowcaseScene.Register();
        SceneManager.LoadSceneNow(ShowcaseScene.Name);
        host.Run(30); // let the boxes settle
        return (host, GameObject.Find("ball").GetComponent<Rigidbody2D>());
    }

    /// <summary>
    /// The rectangle holds fractions of the window. For 1000x1000 a 16:9 view is 562.5 high, so
    /// 0.5625, and the rest is halved into bars of 0.21875.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 0f, 1f, 1f)]
    [InlineData(1920, 1080, 0f, 0f, 1f, 1f)]
    [InlineData(1000, 1000, 0f, 0.21875f, 1f, 0.5625f)]   // square: bars above and below
    [InlineData(2560, 720, 0.25f, 0f, 0.5f, 1f)]          // very wide: bars left and right
    [InlineData(0, 0, 0f, 0f, 1f, 1f)]                    // a minimised window keeps the full view
    public void TheViewportKeepsSixteenByNineCentred(int w, int h, float x, float y, float rw, float rh)
    {
        var r = LetterboxViewport.Rect(w, h, 16f / 9f);
        Assert.Equal(x, r.X, 4);
        Assert.Equal(y, r.Y, 4);
        Assert.Equal(rw, r.Z, 4);
        Assert.Equal(rh, r.W, 4);
    }

    [Fact]
    public void TheCameraFollowsTheWindowShape()
    {
        var (host, _) = Open(1000, 1000);
        var cam = Camera.main;
        Assert.NotNull(cam);
        Assert.Equal(9f, cam.orthographicSize);
        Assert.Equal(0.5625f, cam.rect.W, 4);

        // Resizing after the scene has loaded shows that the camera rect is refreshed by a frame,
        // not only at the start.
        host.Runtime.ScreenWidth = 1280;
        host.Runtime.ScreenHeight = 720;
        host.Frame();
        Assert.Equal(new Vector4(0f, 0f, 1f, 1f), cam.rect);
    }

    [Fact]
    public void ADragRightThrowsTheBallRightAndItStaysInTheRoom()
    {
        var (host, ball) = Open();
        var cam = Camera.main;
        Vector2 Screen(Vector2 world) { var s = cam.WorldToScreenPoint(new Vector3(world, 0f)); return new Vector2(s.X, s.Y); }
        float startX = ball.position.X;

        // pulled in a corner of the room clear of the UI
        Vector2 from = new(-12f, 4f), to = new(-9f, 5f);
        host.Input.Press(Screen(from)).Drag(Screen(from), Screen(to), 10).Release(Screen(to));
        host.Run(12);
        Assert.True(ball.velocity.X > 5f, $"thrown ball moves right, velocity {ball.velocity}");

        host.Run(600);
        Assert.True(ball.position.X > startX + 1f, "the throw carried the ball across the room");
        // With an orthographic size of 9 and a 16:9 view, the visible half extents are 16 by 9.
        Assert.InRange(ball.position.X, -16f, 16f);
        Assert.InRange(ball.position.Y, -9f, 9f);
    }

    /// <summary>
    /// The row (30, 40) has length 50, and 50 × 4 = 200 exceeds 30, so the direction (0.6, 0.8)
    /// times 30 gives (18, 24). A zero pull must give zero, not NaN from normalising.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 4f, 30f, 4f, 0f)]
    [InlineData(0f, -2f, 4f, 30f, 0f, -8f)]
    [InlineData(30f, 40f, 4f, 30f, 18f, 24f)] // capped at 30 along the pull
    [InlineData(0f, 0f, 4f, 30f, 0f, 0f)]
    public void ThrowSpeedGrowsWithThePullUpToTheCap(float px, float py, float perUnit, float max, float vx, float vy)
    {
        var v = BallThrower.ThrowVelocity(new Vector2(px, py), perUnit, max);
        Assert.Equal(vx, v.X, 3);
        Assert.Equal(vy, v.Y, 3);
    }

    [Fact]
    public void AClickWithoutAPullLeavesTheBallAlone()
    {
        var (host, ball) = Open();
        // A zero pull maps to zero velocity, so a click treated as a throw would stop the ball.
        ball.velocity = new Vector2(5f, 5f);
        var at = new Vector2(150f, 150f);
        host.Input.Press(at).Release(at);
        host.Run(2);
        Assert.True(ball.velocity.Length() > 3f, $"the ball kept moving, velocity {ball.velocity}");
    }

    [Fact]
    public void TheRoomIsDrawn()
    {
        var (host, _) = Open();
        var list = new DrawList();
        host.Runtime.Draw(list);
        Assert.Contains(list.Commands, c => c.Kind == DrawKind.Circle);   // the ball
        Assert.True(list.Commands.Count(c => c.Kind == DrawKind.Polygon) >= 10, "walls and boxes are drawn");
    }
}
