using System.Reflection;
using Microsoft.NET.HostModel.MachO;

namespace Ricochet.Tools.MacSign;

/// <summary>
/// Signs a Mach-O file ad hoc (a code directory of SHA-256 page hashes, no certificate), as the
/// SDK signs a Mac program's apphost: arm64 macOS runs no unsigned code, and x64 macOS checks
/// the pages of whatever carries a signature. The SDK keeps its signer internal, so its few
/// members are found by name, and a SDK that lacks them fails the signing with their names.
/// </summary>
public static class AdHocSigner
{
    public enum Outcome { Signed, AlreadySigned }

    const string SignerType = "Microsoft.NET.HostModel.MachO.MachObjectFile";

    /// <summary>
    /// Signs the file in place unless it carries a signature already (one its makers gave stays
    /// as it is). The file is replaced by a rename, so it is left whole or signed.
    /// </summary>
    public static Outcome Sign(string path, string identifier)
    {
        var signer = typeof(StreamBasedMachOFile).Assembly.GetType(SignerType)
            ?? throw Missing(SignerType);
        if (!(bool)Call(signer, "IsMachOImage", null, [typeof(string)], path))
            throw new InvalidDataException("not a Mach-O file");

        string temp = path + ".signing";
        try
        {
            File.Copy(path, temp, overwrite: true);
            Outcome outcome;
            using (var stream = new FileStream(temp, FileMode.Open, FileAccess.ReadWrite))
            {
                object file = Call(signer, "Create", null, [typeof(Stream)], stream);
                if ((bool)Call(signer, "get_HasSignature", file, []))
                    outcome = Outcome.AlreadySigned;
                else
                {
                    // the signer writes the signature after the code, so the file must have room for it
                    long room = (long)Call(signer, "GetSignatureSizeEstimate", null, [typeof(uint), typeof(string)],
                        checked((uint)stream.Length), identifier);
                    stream.SetLength(stream.Length + room);
                    long length = (long)Call(signer, "AdHocSignFile", file, [typeof(IMachOFileAccess), typeof(string)],
                        new StreamBasedMachOFile(stream), identifier);
                    stream.SetLength(length);
                    outcome = Outcome.Signed;
                }
            }
            if (outcome == Outcome.Signed) File.Move(temp, path, overwrite: true);
            return outcome;
        }
        finally
        {
            File.Delete(temp);
        }
    }

    static object Call(Type type, string name, object target, Type[] parameters, params object[] args)
    {
        var flags = BindingFlags.Public | BindingFlags.NonPublic | (target == null ? BindingFlags.Static : BindingFlags.Instance);
        var method = type.GetMethod(name, flags, parameters) ?? throw Missing($"{type.Name}.{name}");
        try
        {
            return method.Invoke(target, args);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            throw new InvalidDataException(e.InnerException.Message, e.InnerException);
        }
    }

    static InvalidOperationException Missing(string member)
    {
        var host = typeof(StreamBasedMachOFile).Assembly.GetName();
        return new InvalidOperationException($"the SDK's Mach-O signer ({host.Name} {host.Version}) has no {member}: this SDK cannot sign a Mac library");
    }
}
