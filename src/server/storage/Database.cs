using Microsoft.Data.Sqlite;

namespace Quillmere.Server;

/// <summary>One SQLite connection, opened on first use and lent to one transaction at a time.</summary>
internal sealed class Database(string path, string schema) : IDisposable
{
    // Codes of a file that is damaged or is no database; a busy or locked one is none of these, and is waited for.
    private const int Corrupt = 11, CannotOpen = 14, NotADatabase = 26;

    private readonly Lock _gate = new();
    private SqliteConnection? _connection;

    public T Transaction<T>(Func<T> work)
    {
        lock (_gate)
        {
            using var transaction = (_connection ??= Open()).BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Runs a statement with its arguments bound to ?1, ?2 and so on; answers how many rows it changed.</summary>
    public int Execute(string sql, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(Func<SqliteDataReader, T> read, string sql, params object?[] arguments)
    {
        using var command = Command(sql, arguments);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _connection?.Dispose();
            _connection = null;
        }
    }

    /// <summary>Moves the file, with its journal, out of the way of a new one; answers where it went.</summary>
    public string SetAside()
    {
        lock (_gate)
        {
            Dispose();
            var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.unreadable-{number}")
                .First(name => !File.Exists(name) && !Directory.Exists(name));
            Directory.Move(path, aside);
            foreach (var journal in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + journal))
                    File.Move(path + journal, aside + journal);
            }

            return aside;
        }
    }

    private SqliteCommand Command(string sql, object?[] arguments)
    {
        var command = _connection!.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"?{i + 1}", arguments[i] ?? DBNull.Value);
        return command;
    }

    private SqliteConnection Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; BEGIN IMMEDIATE; {schema} COMMIT;";
            command.ExecuteNonQuery();

            // A file cut short opens, and fails only at the first page that is missing.
            command.CommandText = "PRAGMA quick_check(1)";
            if (command.ExecuteScalar() is var verdict and not "ok")
                throw new UnreadableDatabaseException(path, $"it is damaged ({verdict})");
            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or CannotOpen or NotADatabase)
        {
            connection.Dispose();
            throw new UnreadableDatabaseException(path, e.Message);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
