namespace Ricochet.Desktop.Text;

/// <summary>
/// A texture's mipmap levels made on the CPU, each the mean of 2×2 texels of the level above,
/// rounded as Mesa's software driver rounds its own (two halving steps, each rounding half up),
/// so text sampled from them looks exactly as from mipmaps the driver makes.
/// </summary>
public static class MipmapChain
{
    /// <summary>Levels from the full size down to 1×1.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        for (; width > 1 || height > 1; levels++)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        return levels;
    }

    /// <summary>Bytes of all the levels, one after the other.</summary>
    public static int Bytes(int width, int height, int channels)
    {
        int total = width * height * channels;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            total += width * height * channels;
        }
        return total;
    }

    /// <summary>Fills every level after the first, which <paramref name="chain"/> holds at its start.</summary>
    public static void Fill(Span<byte> chain, int width, int height, int channels)
    {
        int at = 0;
        while (width > 1 || height > 1)
        {
            int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
            var src = chain.Slice(at, width * height * channels);
            var dst = chain.Slice(at + src.Length, w * h * channels);
            for (int y = 0; y < h; y++)
            {
                int top = Math.Min(2 * y, height - 1) * width, bottom = Math.Min(2 * y + 1, height - 1) * width;
                for (int x = 0; x < w; x++)
                {
                    int left = Math.Min(2 * x, width - 1), right = Math.Min(2 * x + 1, width - 1);
                    for (int c = 0; c < channels; c++)
                    {
                        int upper = Half(src[(top + left) * channels + c], src[(top + right) * channels + c]);
                        int lower = Half(src[(bottom + left) * channels + c], src[(bottom + right) * channels + c]);
                        dst[(y * w + x) * channels + c] = (byte)Half(upper, lower);
                    }
                }
            }
            at += src.Length;
            width = w;
            height = h;
        }
    }

    static int Half(int a, int b) => (a + b + 1) >> 1;
}
