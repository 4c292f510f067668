using Ricochet.Desktop.Text;

namespace Ricochet.Desktop.Tests;

public class MipmapChainTests
{
    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(4, 4, 3, 2 * (16 + 4 + 1))]
    [InlineData(8, 2, 4, 2 * (16 + 4 + 2 + 1))] // the short side stays 1 while the long one halves on
    [InlineData(2048, 1024, 12, -1)]
    public void LevelsRunDownToOneTexel(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipmapChain.Levels(width, height));
        if (bytes >= 0) Assert.Equal(bytes, MipmapChain.Bytes(width, height, 2));
    }

    [Fact]
    public void EachLevelIsTheRoundedMeanOfTwoByTwoTexels()
    {
        // one channel, 4×2: the two blocks are (0, 1, 2, 3) and (255, 255, 0, 1)
        byte[] chain = new byte[MipmapChain.Bytes(4, 2, 1)];
        new byte[] { 0, 1, 255, 255, 2, 3, 0, 1 }.CopyTo(chain, 0);

        MipmapChain.Fill(chain, 4, 2, 1);

        // halves rounded up at each step: (0+1)→1, (2+3)→3, (1+3)→2; (255+255)→255, (0+1)→1, (255+1)→128
        Assert.Equal(new byte[] { 2, 128 }, chain[8..10]);
        Assert.Equal(65, chain[10]); // (2+128+1)/2
    }

    [Fact]
    public void ChannelsAreAveragedApart()
    {
        // two channels (grey and alpha) of a 2×2 texture
        byte[] chain = new byte[MipmapChain.Bytes(2, 2, 2)];
        new byte[] { 10, 200, 20, 200, 30, 0, 40, 0 }.CopyTo(chain, 0);

        MipmapChain.Fill(chain, 2, 2, 2);

        Assert.Equal(new byte[] { 25, 100 }, chain[8..]);
    }
}
