using System.Security.Cryptography;

namespace Services.Utils;

/// <summary>The digest that guards the local save.</summary>
public static class StringMD5
{
    /// <summary>32 upper-case hexadecimal digits. Every character outside ASCII is hashed as one "?".</summary>
    public static string GetHash(string? input)
    {
        input ??= "";
        var bytes = new byte[input.Length];
        var length = 0;

        // Encoding.ASCII would give a surrogate pair two question marks.
        foreach (var character in input.EnumerateRunes())
            bytes[length++] = (byte)(character.IsAscii ? character.Value : '?');
        return Convert.ToHexString(MD5.HashData(bytes.AsSpan(0, length)));
    }
}
