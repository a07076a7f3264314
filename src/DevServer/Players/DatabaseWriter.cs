using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Quorin.DevServer.Players;

/// <summary>
/// The one connection that writes, and the thread that runs the write sessions on it one after the
/// other, in the order they were asked for. The thread takes the next session as soon as one ends, so
/// the database never waits for a caller's continuation to be scheduled; the caller hears of the end
/// of its session (its commit) on a thread of its own.
/// </summary>
internal sealed class DatabaseWriter : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly PreparedStatements _statements;
    private readonly BlockingCollection<WriteJob> _jobs = [];
    private readonly Thread _thread;
    private readonly LogCheckpointer _checkpointer;

    public DatabaseWriter(string connectionString)
    {
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        SqlSession.Configure(_connection);
        LogCheckpointer.LeaveCopyingTo(_connection);
        _checkpointer = new LogCheckpointer(connectionString);
        _statements = new PreparedStatements(_connection);
        _thread = new Thread(Run) { IsBackground = true, Name = "Player database writer" };
        _thread.Start();
    }

    /// <summary>Runs <paramref name="work"/> in a write session of its own once the sessions before it have ended; what it did not commit is rolled back.</summary>
    public Task<T> RunAsync<T>(Func<SqlSession, T> work, CancellationToken cancellation)
    {
        var outcome = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(new WriteJob<T>(() =>
        {
            using var session = SqlSession.BeginOnWriter(_connection, _statements, ended: null);
            outcome.TrySetResult(work(session));
        }, outcome, cancellation));
        return outcome.Task;
    }

    /// <summary>
    /// A write session handed to the caller once the sessions before it have ended; the writer waits
    /// until the caller disposes it.
    /// </summary>
    public Task<SqlSession> BeginAsync(CancellationToken cancellation)
    {
        var outcome = new TaskCompletionSource<SqlSession>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(new WriteJob<SqlSession>(() =>
        {
            using var ended = new ManualResetEventSlim();
            outcome.TrySetResult(SqlSession.BeginOnWriter(_connection, _statements, ended.Set));
            ended.Wait();
        }, outcome, cancellation));
        return outcome.Task;
    }

    /// <summary>Ends the thread once the sessions asked for so far have run, then closes the connection.</summary>
    public void Dispose()
    {
        _jobs.CompleteAdding();
        _thread.Join();
        _checkpointer.Dispose();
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
        foreach (var job in _jobs.GetConsumingEnumerable()) job.Run();
    }

    private abstract class WriteJob
    {
        public abstract void Run();
    }

    /// <summary>One session's work, run in the caller's execution context; a job cancelled before it starts never runs.</summary>
    private sealed class WriteJob<T> : WriteJob
    {
        private const int Waiting = 0;
        private const int Started = 1;
        private const int Cancelled = 2;

        private readonly Action _work;
        private readonly TaskCompletionSource<T> _outcome;
        private readonly ExecutionContext? _context = ExecutionContext.Capture();
        private readonly CancellationTokenRegistration _cancellation;
        private int _state;

        public WriteJob(Action work, TaskCompletionSource<T> outcome, CancellationToken cancellation)
        {
            _work = work;
            _outcome = outcome;
            _cancellation = cancellation.Register(() =>
            {
                if (Interlocked.CompareExchange(ref _state, Cancelled, Waiting) == Waiting) _outcome.TrySetCanceled(cancellation);
            });
        }

        public override void Run()
        {
            _cancellation.Dispose();
            if (Interlocked.CompareExchange(ref _state, Started, Waiting) != Waiting) return;
            if (_context is null) Work();
            else ExecutionContext.Run(_context, static job => ((WriteJob<T>)job!).Work(), this);
        }

        private void Work()
        {
            try
            {
                _work();
            }
            catch (Exception error)
            {
                _outcome.TrySetException(error);
            }
        }
    }
}
