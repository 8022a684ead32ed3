namespace Quillmere.Server;

/// <summary>The database file is damaged, is no database, or is not a file at all.</summary>
public sealed class UnreadableDatabaseException(string path, string cause)
    : IOException($"The database {path} cannot be read: {cause.TrimEnd('.')}");
