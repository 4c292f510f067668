using Ricochet.Tools.MacSign;

// MacSign FILE...: signs each macOS library or program ad hoc, named by its file name.
if (args.Length == 0)
{
    Console.Error.WriteLine("Usage: MacSign FILE...   sign Mach-O files ad hoc (those signed already stay as they are)");
    return 2;
}
foreach (string path in args)
{
    try
    {
        var outcome = AdHocSigner.Sign(path, Path.GetFileNameWithoutExtension(path));
        Console.WriteLine(outcome == AdHocSigner.Outcome.Signed ? $"signed ad hoc: {path}" : $"signed already, left as it is: {path}");
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException)
    {
        Console.Error.WriteLine($"MacSign: {path}: {e.Message}");
        return 1;
    }
}
return 0;
