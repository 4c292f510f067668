using System.Numerics;
using Ricochet.Content.Art;
using Ricochet.Engine.Core;
using Ricochet.Engine.Hosting;

namespace Ricochet.Game.Tests.Content;

/// <summary>The frame drawings are made in follows the object's turn, including a turn round about the upright axis.</summary>
public class SizedFrameTests
{
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0f, 90f, 0f, 0f)] // a quarter turn: its right points up, its up points left
    [InlineData(180f, 0f, -1f, 1f)] // turned round: mirrored, the top still on top
    [InlineData(180f, 30f, -0.866f, 0.866f)]
    public void Drawing_keeps_the_top_on_top_and_mirrors_an_object_turned_round(float y, float z, float rightX, float upY)
    {
        _ = new HeadlessHost();
        var go = new GameObject("framed");
        go.transform.position = new Vector3(2f, 1f, 0f);
        go.transform.localEulerAngles = new Vector3(0f, y, z);
        var f = new SizedFrame(go.transform, Vector2.One);

        Assert.Equal(rightX, (f.At(1f, 0f) - new Vector2(2f, 1f)).X, 2);
        Assert.Equal(upY, (f.At(0f, 1f) - new Vector2(2f, 1f)).Y, 2);
    }
}
