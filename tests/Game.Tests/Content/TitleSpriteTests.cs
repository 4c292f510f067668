/*
 * Bakes the game's sprites through a backend that keeps the draw lists, then searches those lists
 * for the four title texts and checks where they sit. The recorder must be in place before the
 * library bakes, and the titles must be asked for, or their lists would be missing. The positions
 * are checked in the pixels of the bake, at full and at half scale.
 */
using System.Numerics;
using Ricochet.Content;
using Ricochet.Content.Art;
using Ricochet.Engine.Hosting;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.UI;

namespace Ricochet.Game.Tests.Content;

/// <summary>The result dialog's title pictures carry their language's text centred on the band, at any bake scale.</summary>
public class TitleSpriteTests
{
    /// <summary>
    /// Passes the work on to the headless backend, so text widths in the checks are the ones the
    /// drawing code was given.
    /// </summary>
    sealed class RecordingBackend : IRenderBackend
    {
        readonly HeadlessRenderBackend inner = new();
        public readonly List<DrawList> Baked = new();
        public Vector2 MeasureText(string text, float size, int fontId = 0) => inner.MeasureText(text, size, fontId);
        public int BakeTexture(int width, int height, DrawList content) { Baked.Add(content); return inner.BakeTexture(width, height, content); }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Each_title_text_sits_in_the_middle_of_its_band(float bakeScale)
    {
        GameContent.Load();
        var host = new HeadlessHost();
        var backend = new RecordingBackend();
        host.Runtime.RenderBackend = backend;
        var library = SpriteLibrary.Current;
        library.BakeScale = bakeScale;
        GameSprites.Register(library);
        library.Bake();
        // the titles bake once shown, each language's together
        Assert.True(library.TryGet("title_win_en", out _));
        Assert.True(library.TryGet("title_win_zh", out _));

        string[] titles = ["LEVEL CLEAR!", "TRY AGAIN", "过关啦！", "再试一次"];
        var found = new HashSet<string>();
        foreach (var list in backend.Baked)
        {
            // Holds the last clip rectangle pushed, as x, y, width and height; for a title this is
            // its band.
            Vector4 clip = default;
            foreach (var c in list.Commands)
            {
                if (c.Kind == DrawKind.PushClip) clip = c.Rect;
                if (c.Kind != DrawKind.Text || !titles.Contains(list.Texts[c.First])) continue;
                string text = list.Texts[c.First];
                found.Add(text);
                float width = backend.MeasureText(text, c.Radius).X;
                // With a band at x 10 and 200 wide the middle is 110, so a text 80 wide must start
                // at 70, give or take 1.
                Assert.Equal(clip.X + clip.Z / 2f, c.Position.X + width / 2f, 1f);
                Assert.True(c.Radius < clip.W, $"\"{text}\" at {c.Radius} px in a band {clip.W} px high");
            }
        }
        // The set counts a title once however often it was baked, so a lower count means one was
        // not drawn.
        Assert.Equal(titles.Length, found.Count);
    }
}
