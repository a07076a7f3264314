using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;

namespace Quorin.DevServer.Players;

/// <summary>
/// The one connection that writes, and the thread that runs the write sessions on it one after the
/// other, in the order they were asked for. The thread takes the next session as soon as one ends, so
/// the database never waits for a caller's continuation to be scheduled; the caller hears of the end
/// of its session on a thread of its own.
/// Sessions that wait together share one transaction (group commit): each runs under a savepoint of its
/// own, so that a session that fails or does not commit undoes only its own work, and every caller is
/// answered only once the shared transaction has committed. A commit's cost (its pages appended to the
/// log) is then paid once for the group, and no acknowledged write is lost if the process dies.
/// Between sessions the writer also cuts the write-ahead log (<see cref="LogCheckpointer.Truncate"/>): once it
/// has grown past <see cref="LogLimit"/>, and whenever no session has been asked for a while.
/// </summary>
internal sealed class DatabaseWriter : IDisposable
{
    /// <summary>A group takes no further session once it has run this long, so that its first caller does not wait for many more.</summary>
    private static readonly long GroupTicks = Stopwatch.Frequency * 5 / 1000;

    private const int GroupLimit = 256;
    private const int SqliteAutocommit = 1;

    /// <summary>
    /// The log's size past which the writer cuts it: while readers that overlap always hold a snapshot, the
    /// checkpointer never copies the log whole, and SQLite never starts it anew on its own.
    /// </summary>
    private const long LogLimit = 4L * 1024 * 1024;

    /// <summary>How long the writer waits for a session before it cuts the log it has left.</summary>
    private static readonly TimeSpan IdleBeforeCut = TimeSpan.FromSeconds(1);

    private readonly SqliteConnection _connection;
    private readonly PreparedStatements _statements;
    private readonly BlockingCollection<WriteJob> _jobs = [];
    private readonly Thread _thread;
    private readonly LogCheckpointer _checkpointer;
    private readonly FileInfo _log;

    public DatabaseWriter(string connectionString)
    {
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        _log = new FileInfo(_connection.DataSource + "-wal");
        SqlSession.Configure(_connection);
        KeepPagesOfAGroup(_connection);
        LogCheckpointer.LeaveCopyingTo(_connection);
        _checkpointer = new LogCheckpointer(connectionString);
        _statements = new PreparedStatements(_connection, direct: true);
        _thread = new Thread(Run) { IsBackground = true, Name = "Player database writer" };
        _thread.Start();
    }

    /// <summary>
    /// Runs <paramref name="work"/> in a write session of its own once the sessions before it have ended;
    /// what it did not commit is undone. Its answer is given once what it committed is in the database.
    /// </summary>
    public Task<T> RunAsync<T>(Func<SqlSession, T> work, CancellationToken cancellation)
    {
        var outcome = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(new GroupedJob<T>(work, outcome, cancellation));
        return outcome.Task;
    }

    /// <summary>
    /// A write session handed to the caller once the sessions before it have ended, in a transaction of its
    /// own; the writer waits until the caller disposes it.
    /// </summary>
    public Task<SqlSession> BeginAsync(CancellationToken cancellation)
    {
        var outcome = new TaskCompletionSource<SqlSession>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(new HeldJob(_connection, _statements, outcome, cancellation));
        return outcome.Task;
    }

    /// <summary>Ends the thread once the sessions asked for so far have run, copies the whole log into the file, then closes the connection.</summary>
    public void Dispose()
    {
        _jobs.CompleteAdding();
        _thread.Join();
        _checkpointer.Dispose();
        LogCheckpointer.Truncate(_connection);
        _statements.Dispose();
        _connection.Dispose();
        _jobs.Dispose();
    }

    private void Enqueue(WriteJob job)
    {
        try
        {
            _jobs.Add(job);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(PlayerDatabase), "The player database is closed.");
        }
    }

    private void Run()
    {
        WriteJob? next = null;
        while (next is not null || TakeNext(out next))
        {
            var job = next;
            next = null;
            if (job is HeldJob held) held.Run();
            else next = RunGroup((IGroupedJob)job);
            if (LogBytes() >= LogLimit) LogCheckpointer.Truncate(_connection);
        }
    }

    /// <summary>The next session asked for; while none is, the log left behind is cut once the writer has been idle a while.</summary>
    private bool TakeNext([NotNullWhen(true)] out WriteJob? job)
    {
        while (!_jobs.TryTake(out job, LogBytes() > 0 ? IdleBeforeCut : Timeout.InfiniteTimeSpan))
        {
            if (_jobs.IsCompleted) return false;
            LogCheckpointer.Truncate(_connection);
        }
        return true;
    }

    private long LogBytes()
    {
        _log.Refresh();
        return _log.Exists ? _log.Length : 0;
    }

    /// <summary>
    /// Runs the first session and those that wait after it, while the group may take more, in a shared
    /// transaction, and answers them once it has committed; answers the held session that waited after
    /// the group, for it to run next. A session that ended the transaction (SQLite undid all of it, as it
    /// does on some failures) fails with the sessions run in it before, and ends the group.
    /// </summary>
    private WriteJob? RunGroup(IGroupedJob first)
    {
        var started = Stopwatch.GetTimestamp();
        var done = new List<IGroupedJob>();
        using var shared = _connection.BeginTransaction(deferred: false);
        var job = first;
        for (var taken = 1; ; taken++)
        {
            if (job.Run(shared, _statements))
            {
                done.Add(job);
                if (!InTransaction())
                {
                    FailAll(done, job.Failure);
                    return null;
                }
            }
            if (taken >= GroupLimit || Stopwatch.GetTimestamp() - started >= GroupTicks || !_jobs.TryTake(out var waiting)) break;
            if (waiting is HeldJob held)
            {
                Finish(shared, done);
                return held;
            }
            job = (IGroupedJob)waiting;
        }
        Finish(shared, done);
        return null;
    }

    /// <summary>Commits the shared transaction and answers its sessions; fails them all when it cannot commit.</summary>
    private static void Finish(SqliteTransaction shared, List<IGroupedJob> done)
    {
        try
        {
            shared.Commit();
        }
        catch (SqliteException error)
        {
            FailAll(done, error);
            return;
        }
        foreach (var job in done) job.Answer();
    }

    /// <summary>
    /// The writer's page cache holds the pages a whole group changes (64 MiB), so that SQLite does not spill
    /// changed pages to the log in the middle of a group's transaction.
    /// </summary>
    private static void KeepPagesOfAGroup(SqliteConnection writer)
    {
        using var pragma = writer.CreateCommand();
        pragma.CommandText = "PRAGMA cache_size = -65536;";
        pragma.ExecuteNonQuery();
    }

    private bool InTransaction() => SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) != SqliteAutocommit;

    private static void FailAll(List<IGroupedJob> jobs, Exception? cause)
    {
        var error = new InvalidOperationException("The write was undone with the transaction it shared with a session that failed.", cause);
        foreach (var job in jobs) job.Fail(error);
        jobs.Clear();
    }

    private abstract class WriteJob(CancellationToken cancellation)
    {
        private const int Waiting = 0;
        private const int Started = 1;
        private const int Cancelled = 2;

        private readonly ExecutionContext? _context = ExecutionContext.Capture();
        private CancellationTokenRegistration _cancellation;
        private int _state;

        /// <summary>Registers the cancellation, which ends a job that has not started.</summary>
        protected void Watch(Action cancelled) =>
            _cancellation = cancellation.Register(() =>
            {
                if (Interlocked.CompareExchange(ref _state, Cancelled, Waiting) == Waiting) cancelled();
            });

        /// <summary>Whether the job starts: one cancelled before it never runs.</summary>
        protected bool Start()
        {
            _cancellation.Dispose();
            return Interlocked.CompareExchange(ref _state, Started, Waiting) == Waiting;
        }

        /// <summary>Runs the action in the caller's execution context.</summary>
        protected void InContext(Action action)
        {
            if (_context is null) action();
            else ExecutionContext.Run(_context, static state => ((Action)state!)(), action);
        }
    }

    private interface IGroupedJob
    {
        Exception? Failure { get; }

        /// <summary>Runs the work in a session of the shared transaction; false when the job was cancelled before.</summary>
        bool Run(SqliteTransaction shared, PreparedStatements statements);

        /// <summary>Gives the caller the work's answer or its failure.</summary>
        void Answer();

        void Fail(Exception error);
    }

    /// <summary>One session's work in a group; its answer is held until the group's transaction has committed.</summary>
    private sealed class GroupedJob<T> : WriteJob, IGroupedJob
    {
        private readonly Func<SqlSession, T> _work;
        private readonly TaskCompletionSource<T> _outcome;
        private T? _answer;

        public GroupedJob(Func<SqlSession, T> work, TaskCompletionSource<T> outcome, CancellationToken cancellation)
            : base(cancellation)
        {
            _work = work;
            _outcome = outcome;
            Watch(() => _outcome.TrySetCanceled(cancellation));
        }

        public Exception? Failure { get; private set; }

        public bool Run(SqliteTransaction shared, PreparedStatements statements)
        {
            if (!Start()) return false;
            InContext(() =>
            {
                try
                {
                    using var session = SqlSession.BeginShared(shared, statements);
                    _answer = _work(session);
                }
                catch (Exception error)
                {
                    Failure = error;
                }
            });
            return true;
        }

        public void Answer()
        {
            if (Failure is null) _outcome.TrySetResult(_answer!);
            else _outcome.TrySetException(Failure);
        }

        public void Fail(Exception error) => _outcome.TrySetException(Failure ?? error);
    }

    /// <summary>A session handed to its caller, alone in its transaction, which the writer waits for.</summary>
    private sealed class HeldJob : WriteJob
    {
        private readonly SqliteConnection _connection;
        private readonly PreparedStatements _statements;
        private readonly TaskCompletionSource<SqlSession> _outcome;

        public HeldJob(SqliteConnection connection, PreparedStatements statements, TaskCompletionSource<SqlSession> outcome, CancellationToken cancellation)
            : base(cancellation)
        {
            _connection = connection;
            _statements = statements;
            _outcome = outcome;
            Watch(() => _outcome.TrySetCanceled(cancellation));
        }

        public void Run()
        {
            if (!Start()) return;
            InContext(() =>
            {
                try
                {
                    using var ended = new ManualResetEventSlim();
                    _outcome.TrySetResult(SqlSession.BeginOnWriter(_connection, _statements, ended.Set));
                    ended.Wait();
                }
                catch (Exception error)
                {
                    _outcome.TrySetException(error);
                }
            });
        }
    }
}
