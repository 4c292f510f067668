/*
 * Checks how the sample count is picked from an asked count, the environment and the presence of a
 * GPU node, using a made-up environment lookup so the machine's own variables play no part.
 */
using Ricochet.Desktop.Rendering;

namespace Ricochet.Desktop.Tests;

public class MultisamplingTests
{
    /// <summary>
    /// An unlisted name gives the default tuple, whose Value is null, the same as an unset
    /// variable.
    /// </summary>
    static Func<string, string> Env(params (string Name, string Value)[] vars)
        => name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Theory]
    [InlineData(null, null, true, 4)]            // a GPU and nothing said: 4×
    [InlineData("1", null, true, 0)]             // Mesa told to draw on the CPU
    [InlineData("true", null, true, 0)]
    [InlineData("0", null, true, 4)]             // told not to
    [InlineData(null, "llvmpipe", true, 0)]
    [InlineData(null, "iris", true, 4)]
    public void The_driver_decides_when_nothing_is_asked(string forced, string gallium, bool gpuNode, int samples)
    {
        var env = Env(("LIBGL_ALWAYS_SOFTWARE", forced), ("GALLIUM_DRIVER", gallium));
        Assert.Equal(samples, Multisampling.Choose(null, env, gpuNode));
    }

    [Fact]
    public void Linux_without_a_gpu_render_node_draws_in_software()
    {
        Assert.Equal(OperatingSystem.IsLinux(), Multisampling.IsSoftware(Env(), hasGpuNode: false));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void An_asked_count_overrides_the_driver(int asked)
    {
        // Asked 4 contradicts the software variable, which alone would give 0; asked 0 contradicts
        // the next line's plain GPU, which would give 4.
        Assert.Equal(asked, Multisampling.Choose(asked, Env(("LIBGL_ALWAYS_SOFTWARE", "1")), true));
        Assert.Equal(asked, Multisampling.Choose(asked, Env(), true));
    }
}
