using Microsoft.Data.Sqlite;

namespace Quorin.DevServer.Players;

/// <summary>
/// The player database: one SQLite file in the data folder, its schema brought to the newest
/// version when it is opened. The version is the file's user version; a file of a version this
/// server does not know is refused rather than touched.
/// Write sessions take turns on one kept connection (<see cref="DatabaseWriter"/>), whose statements stay
/// prepared: each holds the database alone from its start to its end, so every call sees the state the
/// one before it left and no update is lost, whichever player's they are. Read sessions take kept
/// read-only connections of their own (<see cref="ReaderPool"/>) and wait for no turn: the write-ahead log
/// lets them read the last commit while a write goes on.
/// </summary>
internal sealed class PlayerDatabase : IDisposable
{
    public const string FileName = "players.db";

    // SQLite keeps its allocation statistics under one lock of the whole process, taken at every allocation and
    // release: the read sessions on many threads then queue on it and sleep. Nothing here reads the statistics.
    // The setting holds only before SQLite's first connection in the process; later it is refused and changes nothing.
    static PlayerDatabase()
    {
        SQLitePCL.Batteries_V2.Init();
        _ = SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    private readonly string _connectionString;
    private readonly DatabaseWriter _writer;
    private readonly ReaderPool _readers;

    public PlayerDatabase(string folder, IReadOnlyList<string>? migrations = null)
    {
        Directory.CreateDirectory(folder);
        FilePath = Path.Combine(folder, FileName);
        _connectionString = new SqliteConnectionStringBuilder { DataSource = FilePath, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();
        Migrate(migrations ?? SchemaMigrations.All);
        _writer = new DatabaseWriter(_connectionString);
        _readers = new ReaderPool(new SqliteConnectionStringBuilder { DataSource = FilePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
    }

    public string FilePath { get; }

    public long Version
    {
        get
        {
            using var session = BeginReadAsync().GetAwaiter().GetResult();
            return session.Scalar<long>("PRAGMA user_version");
        }
    }

    /// <summary>A session of its own, once the sessions before it have ended; it holds the database until it is disposed.</summary>
    public Task<SqlSession> BeginAsync(CancellationToken cancellation = default) => _writer.BeginAsync(cancellation);

    /// <summary>
    /// Runs <paramref name="work"/> in a write session of its own, once the sessions before it have ended,
    /// and answers what it answered; the work commits what it keeps, and the rest is rolled back when it returns
    /// or throws. The work runs on the writer's own thread, straight after the session before it.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<SqlSession, T> work, CancellationToken cancellation = default) => _writer.RunAsync(work, cancellation);

    /// <summary>
    /// A read session, at once: for reads alone (the connection is read-only, so a write fails), of the
    /// database as the last commit before its first read left it.
    /// </summary>
    public Task<SqlSession> BeginReadAsync(CancellationToken cancellation = default) =>
        cancellation.IsCancellationRequested ? Task.FromCanceled<SqlSession>(cancellation) : Task.FromResult(_readers.Begin());

    /// <summary>
    /// Closes every connection of the file, so that it is whole on disk and free for another server: the
    /// readers first, then the writer once its sessions have run, which copies the log into the file as
    /// the last connection (a read-only one cannot).
    /// </summary>
    public void Dispose()
    {
        _readers.Dispose();
        _writer.Dispose();
    }

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>Brings the file to the newest version; a file that is no SQLite database, or a damaged one, is refused untouched.</summary>
    private void Migrate(IReadOnlyList<string> migrations)
    {
        try
        {
            MigrateFile(migrations);
        }
        catch (SqliteException unreadable) when (unreadable.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            throw new InvalidDataException($"{FilePath} is not a player database this server can read ({unreadable.Message}); move it away to start with no players.", unreadable);
        }
    }

    private void MigrateFile(IReadOnlyList<string> migrations)
    {
        using (var connection = new SqliteConnection(_connectionString))
        {
            connection.Open();
            using var wal = connection.CreateCommand();
            wal.CommandText = "PRAGMA journal_mode = WAL;";
            wal.ExecuteNonQuery();
        }
        using var session = SqlSession.Begin(_connectionString);
        var version = session.Scalar<long>("PRAGMA user_version");
        if (version > migrations.Count)
        {
            throw new InvalidDataException($"{FilePath} is of version {version}, made by a newer server; this one knows versions up to {migrations.Count}.");
        }
        if (version == migrations.Count) return;
        for (var next = (int)version; next < migrations.Count; next++) session.Execute(migrations[next]);
        // A pragma takes no parameters; the value is the length of the list above.
        session.Execute(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"PRAGMA user_version = {migrations.Count}"));
        session.Commit();
    }
}
