/*
 * Checks the folder JitProfile.Folder chooses from the environment, the platform and the local
 * application data path, all passed in so that each system's rule can be tested on any machine.
 */
using Ricochet.Desktop.Hosting;

namespace Ricochet.Desktop.Tests;

public class JitProfileTests
{
    [Theory]
    [InlineData("/x/cache", "/home/p", "/x/cache/RicochetRescue")]
    [InlineData(null, "/home/p", "/home/p/.cache/RicochetRescue")]
    [InlineData("relative/cache", "/home/p", "/home/p/.cache/RicochetRescue")] // a relative XDG folder is ignored
    [InlineData(null, "relative", null)]
    [InlineData(null, null, null)]
    public void TheLinuxCacheFolderFollowsXdg(string xdg, string home, string expected)
    {
        var env = new Dictionary<string, string> { ["XDG_CACHE_HOME"] = xdg, ["HOME"] = home };
        // An unset variable reads as null. The last argument must not show up in a Linux result.
        Assert.Equal(expected, JitProfile.Folder(name => env.GetValueOrDefault(name), linux: true, localAppData: "/ignored"));
    }

    [Fact]
    public void ElsewhereTheLocalApplicationDataFolderHoldsIt()
    {
        Assert.Equal(Path.Combine("C:/Users/p/AppData/Local", "RicochetRescue"), JitProfile.Folder(_ => "/x", linux: false, localAppData: "C:/Users/p/AppData/Local"));
        // Without a base folder the answer is null, not a bare relative path.
        Assert.Null(JitProfile.Folder(_ => "/x", linux: false, localAppData: ""));
    }
}
