using System.Runtime.InteropServices;
using Raylib_cs;
using Ricochet.Desktop.Native;

namespace Ricochet.Desktop.Tests.Native;

public class ElfSymbolTableTests
{
    [Fact]
    public void FindsTheWindowLibrarysHiddenFunctionsWhereTheLoaderPutThem()
    {
        if (!OperatingSystem.IsLinux()) return; // the table is read from Linux libraries only
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var table = ElfSymbolTable.Of(NativeLibrary.GetExport(raylib, "InitWindow"), "InitWindow");

        Assert.NotNull(table);
        // an exported function read from the file lands on the loader's address
        Assert.Equal(NativeLibrary.GetExport(raylib, "CloseWindow"), table.Find("CloseWindow"));
        Assert.NotEqual(IntPtr.Zero, table.Find("glfwSetMouseButtonCallback"));
        Assert.NotEqual(IntPtr.Zero, table.Find("glfwGetCurrentContext"));
        Assert.Equal(IntPtr.Zero, table.Find("noSuchFunction"));
    }

    [Fact]
    public void AClaimThatDoesNotAgreeWithTheLoaderIsRefused()
    {
        if (!OperatingSystem.IsLinux()) return;
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        Assert.Null(ElfSymbolTable.Of(NativeLibrary.GetExport(raylib, "InitWindow"), "CloseWindow"));
    }

    [Fact]
    public void DamagedOrForeignFilesGiveNoTableAndNoException()
    {
        byte[] elf = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so"));
        Assert.NotNull(ElfSymbolTable.Read(elf));

        var random = new Random(3);
        var cases = new List<byte[]> { Array.Empty<byte>(), "not a library"u8.ToArray(), elf[..64], elf[..(elf.Length / 2)] };
        for (int i = 0; i < 200; i++)
        {
            var damaged = (byte[])elf.Clone();
            // the headers and the section table at the end are where a reader goes astray
            for (int j = 0; j < 8; j++) damaged[random.Next(2) == 0 ? random.Next(64) : elf.Length - 1 - random.Next(4096)] = (byte)random.Next(256);
            cases.Add(damaged);
        }
        foreach (var file in cases) ElfSymbolTable.Read(file); // returns a table or null, never throws
        Assert.Null(ElfSymbolTable.Read(cases[1]));
        Assert.Null(ElfSymbolTable.Read(cases[3]));
    }
}
