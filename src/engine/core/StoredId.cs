namespace Quillmere.Engine;

/// <summary>A random id that is made once and then kept in a file that only the owner may read, for it works as a password.</summary>
public static class StoredId
{
    public static string ReadOrCreate(string path)
    {
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
        {
            // Kept by an earlier version, which left it open to all.
            OwnerOnly.Restrict(path);
            return stored;
        }

        var id = System.Security.Cryptography.RandomNumberGenerator.GetHexString(32, lowercase: true);
        AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(id), isPrivate: true);
        return id;
    }
}
