/*
 * Compares the aim bone's position in the skeleton with the aim point at three moments: under the
 * finger, 0.2 s after the release and 0.5 s after it.
 */
using System.Numerics;
using Ricochet.Engine.Hosting;

namespace Ricochet.Game.Tests.Play;

/// <summary>The ninja's aim bone follows the finger, holds the aim after the release, and goes back to rest about 0.4 s later.</summary>
public class AimBoneTests : PlayFixture
{
    [Fact]
    public void Aim_bone_follows_the_finger_then_holds_and_returns_to_rest()
    {
        Play(7, LevelFile.StraightShot("SS"));
        var bone = Gc.playerHeadBone;
        Assert.NotNull(bone);
        var rest = bone.SkeletonPosition;

        var finger = Aim(60f, 2f);
        Finger.Press(finger).Hold(finger, 5);
        Run(6);
        // The aim point is in world space and the bone in the player's own, so it is converted
        // first. The result is kept, as the later check needs the aim from before the release.
        var aimed = Gc.playerObject.transform.InverseTransformPoint(Gc.aimPoint.transform.position);
        Assert.True(Vector2.Distance(new Vector2(aimed.X, aimed.Y), bone.SkeletonPosition) < 1e-3f, "the bone sits under the finger");

        Finger.Release(finger);
        Run(HeadlessHost.Frames(0.2f));
        Assert.True(Vector2.Distance(new Vector2(aimed.X, aimed.Y), bone.SkeletonPosition) < 1e-3f, "the aim is held just after the release");

        // Together with the 0.2 s above this makes 0.5 s, safely past the return at about 0.4 s.
        Run(HeadlessHost.Frames(0.3f));
        Assert.True(Vector2.Distance(rest, bone.SkeletonPosition) < 1e-3f, "back at rest about 0.4 s after the release");
    }
}
