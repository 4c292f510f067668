using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ricochet.Desktop.Native;

/// <summary>
/// raylib's window library (GLFW) is built into raylib's library without being exported; its
/// functions are found by the library's symbol table. Without them (another platform, a stripped
/// library) every lookup gives zero.
/// </summary>
public static unsafe class Glfw
{
    static readonly Lazy<ElfSymbolTable> symbols = new(Read);

    /// <summary>Reads the symbol table on a worker (a few milliseconds of file reading), so the first lookup finds it read.</summary>
    public static void ReadAhead() => Task.Run(() => symbols.Value);

    /// <summary>The address of GLFW's function <paramref name="name"/>, or zero.</summary>
    public static IntPtr Find(string name) => symbols.Value?.Find(name) ?? IntPtr.Zero;

    static ElfSymbolTable Read()
    {
        var raylib = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        return NativeLibrary.TryGetExport(raylib, "InitWindow", out IntPtr initWindow) ? ElfSymbolTable.Of(initWindow, "InitWindow") : null;
    }

    /// <summary>raylib's window, the one whose OpenGL context is current; zero when it cannot be found.</summary>
    public static IntPtr Window()
    {
        IntPtr currentContext = Find("glfwGetCurrentContext");
        return currentContext == IntPtr.Zero ? IntPtr.Zero : ((delegate* unmanaged[Cdecl]<IntPtr>)currentContext)();
    }
}
