/*
 * Keeps player accounts in one SQLite file and answers each public or internal operation within a
 * single transaction, so its statements take effect together or, when one throws, not at all. An
 * identity or a ticket is looked up by the SHA-256 of its secret, which leads to a player id; the
 * other tables hang on that id. The private helpers use the connection that a transaction has
 * opened, so they may run only inside one. Operations must not call each other, since SQLite
 * transactions do not nest here.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Quillmere.Platform;

namespace Quillmere.Server;

/// <summary>Accounts with their links, tickets, data and spent coupons; of every secret it keeps only a hash.</summary>
public sealed class PlayerStore(string dataFolder, TimeProvider time) : IDisposable
{
    /// <summary>
    /// Runs at every opening, so each statement must tolerate existing tables; a column added here
    /// does not reach a table that already exists. Several inserts below name no columns and depend
    /// on this column order.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, data_version INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS links (
            kind INTEGER NOT NULL, hash BLOB NOT NULL, player TEXT NOT NULL REFERENCES players, PRIMARY KEY (kind, hash));
        CREATE TABLE IF NOT EXISTS tickets (hash BLOB PRIMARY KEY, player TEXT NOT NULL REFERENCES players);
        CREATE TABLE IF NOT EXISTS user_data (
            player TEXT NOT NULL REFERENCES players, key TEXT NOT NULL, value TEXT NOT NULL, updated_ms INTEGER NOT NULL,
            PRIMARY KEY (player, key));
        CREATE TABLE IF NOT EXISTS spent_coupons (code TEXT PRIMARY KEY, player TEXT NOT NULL REFERENCES players);
        """;

    private readonly Database _db = new(Path.GetFullPath(Path.Combine(dataFolder, "players.db")), Schema);

    /// <summary>Opens the database at once, so that one that cannot be read shows before the first caller.</summary>
    /// <param name="startAfresh">Hears where a database that cannot be read was set aside; without it, such a one throws.</param>
    /// <exception cref="UnreadableDatabaseException">The file cannot be read, and nobody hears that it starts afresh.</exception>
    public void Open(Action<string>? startAfresh = null)
    {
        try
        {
            // The connection opens lazily, so an empty transaction is enough to create the file
            // and check it.
            _db.Transaction(() => true);
        }
        catch (UnreadableDatabaseException e) when (startAfresh is not null)
        {
            // The message is built first, so the damaged file has been closed and moved before
            // anyone hears of it; the next transaction then creates a new one under the old path.
            startAfresh($"{e.Message}. It is kept as {_db.SetAside()}, and an empty one takes its place.");
            _db.Transaction(() => true);
        }
    }

    public bool Exists(string player) => _db.Transaction(() => Text("SELECT id FROM players WHERE id = ?1", player) is not null);

    public GetUserDataResult ReadData(string player) => _db.Transaction(() =>
    {
        // Entries and version are read in one transaction and therefore belong together. A player
        // without rows gets an empty dictionary.
        var entries = _db.Query(
            row => KeyValuePair.Create(
                row.GetString(0), new UserDataRecord(row.GetString(1), DateTime.UnixEpoch.AddMilliseconds(row.GetInt64(2)))),
            "SELECT key, value, updated_ms FROM user_data WHERE player = ?1", player);
        return new GetUserDataResult(entries.ToDictionary(), DataVersion(player));
    });

    /// <summary>Writes all entries or none, a null value removing its key; answers the new data version.</summary>
    public long WriteData(string player, IReadOnlyDictionary<string, string?> entries) => _db.Transaction(() =>
    {
        // One time for the whole batch, in milliseconds since the Unix epoch, which ReadData
        // converts back.
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        foreach (var (key, value) in entries)
        {
            if (value is null)
                _db.Execute("DELETE FROM user_data WHERE player = ?1 AND key = ?2", player, key);
            else
                _db.Execute("INSERT OR REPLACE INTO user_data VALUES (?1, ?2, ?3, ?4)", player, key, value, now);
        }

        // Counts calls, not entries: removing one key and writing two takes version 3 to 4, and so
        // does an empty batch.
        _db.Execute("UPDATE players SET data_version = data_version + 1 WHERE id = ?1", player);
        return DataVersion(player);
    });

    public void Dispose() => _db.Dispose();

    /// <summary>
    /// Created tells a new account from a found one; null comes back only when the identity is
    /// unknown and create is false.
    /// </summary>
    internal (string Player, bool Created)? FindAccount(Identity identity, bool create) => _db.Transaction<(string, bool)?>(() =>
    {
        if (OwnerOf(identity) is { } owner)
            return (owner, false);
        if (!create)
            return null;

        // Sixteen hex digits, 64 random bits. Account and link are inserted in the same
        // transaction, so a failure leaves no account that nobody can reach.
        var player = RandomNumberGenerator.GetHexString(16);
        _db.Execute("INSERT INTO players (id) VALUES (?1)", player);
        SetOwner(identity, player);
        return (player, true);
    });

    internal string IssueTicket(string player) => _db.Transaction(() =>
    {
        // The plain ticket, 256 random bits, exists only in this return value and cannot be read
        // back from the table. Earlier tickets of the player stay valid.
        var ticket = RandomNumberGenerator.GetHexString(64);
        _db.Execute("INSERT INTO tickets VALUES (?1, ?2)", Hash(ticket), player);
        return ticket;
    });

    internal string? FindByTicket(string ticket) =>
        _db.Transaction(() => Text("SELECT player FROM tickets WHERE hash = ?1", Hash(ticket)));

    internal bool Link(string player, Identity identity, bool force) => _db.Transaction(() =>
    {
        // Without force, another player's link is left alone and the answer is false. Linking an
        // identity to its present owner again succeeds and changes nothing.
        if (!force && OwnerOf(identity) is { } owner && owner != player)
            return false;

        SetOwner(identity, player);
        return true;
    });

    /// <summary>Without a secret, removes all of the player's links of that kind.</summary>
    internal bool Unlink(string player, IdentityKind kind, string? secret) => _db.Transaction(() => _db.Execute(
        "DELETE FROM links WHERE player = ?1 AND kind = ?2 AND (?3 IS NULL OR hash = ?3)",
        player, (int)kind, secret is null ? null : Hash(secret)) > 0);

    /// <summary>The id of the item that the coupon gives, or null when it has been spent already.</summary>
    internal string? SpendCoupon(string player, string code) => _db.Transaction(() =>
        _db.Execute("INSERT OR IGNORE INTO spent_coupons VALUES (?1, ?2)", code, player) == 1
            ? ItemOf(_db.Query(row => row.GetInt64(0), "SELECT rowid FROM spent_coupons WHERE code = ?1", code).Single())
            : null);

    /// <summary>
    /// Derives each item id from the row as SpendCoupon does, so a coupon shows the same id here as
    /// when it was spent.
    /// </summary>
    internal List<(string Code, string Item)> SpentCoupons(string player) => _db.Transaction(() => _db.Query(
        row => (row.GetString(0), ItemOf(row.GetInt64(1))), "SELECT code, rowid FROM spent_coupons WHERE player = ?1 ORDER BY rowid",
        player));

    private string? OwnerOf(Identity identity) =>
        Text("SELECT player FROM links WHERE kind = ?1 AND hash = ?2", (int)identity.Kind, Hash(identity.Secret));

    /// <summary>
    /// The primary key is kind and hash, so replacing moves the identity from its former owner,
    /// while one player may hold many identities.
    /// </summary>
    private void SetOwner(Identity identity, string player) =>
        _db.Execute("INSERT OR REPLACE INTO links VALUES (?1, ?2, ?3)", (int)identity.Kind, Hash(identity.Secret), player);

    /// <summary>
    /// Gives 0 for an unknown player, as for one whose data was never written.
    /// </summary>
    private long DataVersion(string player) =>
        _db.Query(row => row.GetInt64(0), "SELECT data_version FROM players WHERE id = ?1", player).SingleOrDefault();

    /// <summary>
    /// Expects one row at most and throws on more, so queries should select by a full primary key;
    /// no row gives null.
    /// </summary>
    private string? Text(string sql, params object?[] arguments) =>
        _db.Query(row => row.GetString(0), sql, arguments).SingleOrDefault();

    /// <summary>
    /// The id is computed, not stored, so a row must keep its rowid: 26 gives "000000000000001A".
    /// </summary>
    private static string ItemOf(long row) => row.ToString("X16", CultureInfo.InvariantCulture);

    /// <summary>
    /// Rows are found by comparing hashes, so a secret must give the same 32 bytes every time; a
    /// change here would orphan the stored links and tickets.
    /// </summary>
    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
