/*
 * Checks how a UI texture loads a picture file, takes its size from it and draws it. The first
 * test writes just the start of a PNG, loads it into two components and reads the resulting draw
 * commands; the second loads a path with no file and expects no drawing and one warning.
 */
using System.Buffers.Binary;
using System.Numerics;
using Ricochet.Engine.Rendering;
using Ricochet.Engine.Tests.Storage;
using Ricochet.Engine.UI;

namespace Ricochet.Engine.Tests.UI;

public class UITextureTests
{
    /// <summary>The first bytes of a PNG file: signature and the header chunk with the size.</summary>
    static void WritePngHeader(string path, int width, int height)
    {
        // 33 bytes hold the 8-byte signature and one whole header chunk: 4 for its length, 4 for
        // its type, 13 of data and 4 of checksum. What is not written below stays zero.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(path, bytes);
    }

    [Fact]
    public void A_picture_file_loads_once_takes_its_size_and_draws_whole()
    {
        using var folder = new TempFolder();
        string path = folder.File("title_en.png");
        WritePngHeader(path, 640, 200);
        var ui = new UiFixture();
        var picture = ui.Node("title").AddComponent<UITexture>();
        var other = ui.Node("title again").AddComponent<UITexture>();

        Assert.True(picture.Load(path));
        Assert.True(other.Load(path));
        // Equal ids show that the second load shares the first one's texture.
        Assert.Equal(picture.textureId, other.textureId);
        Assert.True(picture.MakePixelPerfect());
        Assert.Equal(new Vector2(640f, 200f), picture.size);
        // Only one picture may stay active, or the search for a single texture command below could
        // find two.
        other.gameObject.SetActive(false);

        var list = new DrawList();
        ui.Host.Runtime.Draw(list);
        var cmd = Assert.Single(list.Commands, c => c.Kind == DrawKind.Texture);
        Assert.Equal(new Vector4(0f, 0f, 640f, 200f), cmd.Rect);
        Assert.Equal(new Vector2(640f, 200f), cmd.Size);
    }

    [Fact]
    public void A_missing_picture_stays_empty_with_a_warning_naming_the_file()
    {
        using var log = new LogCapture();
        var ui = new UiFixture();
        var picture = ui.Node("title").AddComponent<UITexture>();
        string path = Path.Combine(Path.GetTempPath(), "rr-no-such-picture.png");

        Assert.False(picture.Load(path));
        Assert.False(picture.MakePixelPerfect());
        var list = new DrawList();
        ui.Host.Runtime.Draw(list);
        Assert.DoesNotContain(list.Commands, c => c.Kind == DrawKind.Texture);
        Assert.Contains(path, Assert.Single(log.Warnings));
    }
}
