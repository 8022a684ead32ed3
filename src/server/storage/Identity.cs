namespace Quillmere.Server;

/// <summary>The numbers are stored in the database.</summary>
internal enum IdentityKind
{
    AndroidDevice = 1,
    IosDevice = 2,
    Google = 3,
    GameCenter = 4,
}

/// <summary>One way of reaching an account; whoever knows the secret is let in.</summary>
internal readonly record struct Identity(IdentityKind Kind, string Secret);
