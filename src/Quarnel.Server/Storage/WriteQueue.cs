/*
 * Enqueue wraps the caller's delegate in a Write, puts it in a channel and returns its task. One
 * background loop, RunAsync, drains the channel into batches; RunBatch runs each batch in order
 * and answers the callers. Work runs on that loop alone, so the connection needs no lock. The
 * queue owns the connection and closes it on disposal.
 */
using System.Threading.Channels;
using Microsoft.Data.Sqlite;

namespace Quarnel.Server.Storage;

/// <summary>
/// Runs all writes on one connection, committing the writes that queued up meanwhile in one transaction:
/// many clients saving at once then cost one disk sync per batch instead of one each. Each write has its
/// own savepoint, so a failing write is undone alone; none is answered before its batch is committed.
/// </summary>
internal sealed class WriteQueue : IAsyncDisposable
{
    private const int MaxBatch = 256;

    private readonly Channel<IWrite> queue = Channel.CreateUnbounded<IWrite>(new UnboundedChannelOptions { SingleReader = true });
    private readonly SqliteConnection connection;
    private readonly Task writer;

    public WriteQueue(SqliteConnection connection)
    {
        this.connection = connection;
        writer = Task.Run(RunAsync);
    }

    private interface IWrite
    {
        void Run(SqliteConnection connection, SqliteTransaction transaction);

        void Fail(Exception error);

        void Complete();
    }

    /// <summary>
    /// Once disposal has begun this throws at the call itself, not through the returned task.
    /// </summary>
    public Task<T> Enqueue<T>(Func<SqliteConnection, SqliteTransaction, T> work, CancellationToken ct)
    {
        var write = new Write<T>(work, ct);
        if (!queue.Writer.TryWrite(write))
        {
            throw new ObjectDisposedException(nameof(WriteQueue), "The server is stopping.");
        }

        return write.Task;
    }

    public async ValueTask DisposeAsync()
    {
        // Order matters: completing the channel refuses new writes, the loop then finishes those
        // already queued and ends, and only then may the connection go.
        queue.Writer.TryComplete();
        await writer;
        connection.Dispose();
    }

    private async Task RunAsync()
    {
        var batch = new List<IWrite>(MaxBatch);
        while (await queue.Reader.WaitToReadAsync())
        {
            // Takes only what is already waiting, so a lone write is not held back. With 300
            // queued, one batch takes 256 and the next the other 44.
            while (batch.Count < MaxBatch && queue.Reader.TryRead(out var write))
            {
                batch.Add(write);
            }

            RunBatch(batch);
            batch.Clear();
        }
    }

    private void RunBatch(List<IWrite> batch)
    {
        // Writes that ran but are not committed yet. They get their result after the commit, or
        // its error if it fails; a write that failed alone already has its answer.
        var succeeded = new List<IWrite>(batch.Count);
        try
        {
            // Not deferred: the write lock is taken here, not at the first statement that writes.
            using var transaction = connection.BeginTransaction(deferred: false);
            foreach (var write in batch)
            {
                transaction.Save("write");
                try
                {
                    write.Run(connection, transaction);
                    transaction.Release("write");
                    succeeded.Add(write);
                }
                catch (Exception e)
                {
                    transaction.Rollback("write");
                    // Rolling back to a savepoint leaves it open, so it is released as well before
                    // the name is used again.
                    transaction.Release("write");
                    write.Fail(e);
                }
            }

            transaction.Commit();
        }
        catch (Exception e)
        {
            foreach (var write in succeeded)
            {
                write.Fail(e);
            }

            return;
        }

        foreach (var write in succeeded)
        {
            write.Complete();
        }
    }

    private sealed class Write<T>(Func<SqliteConnection, SqliteTransaction, T> work, CancellationToken ct) : IWrite
    {
        /// <summary>
        /// Without this option a caller's continuation could run inside Complete or Fail and hold
        /// up the writer loop.
        /// </summary>
        private readonly TaskCompletionSource<T> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? result;

        public Task<T> Task => completion.Task;

        public void Run(SqliteConnection connection, SqliteTransaction transaction)
        {
            // A request that gave up before its turn is dropped rather than written unanswered.
            ct.ThrowIfCancellationRequested();
            result = work(connection, transaction);
        }

        public void Fail(Exception error)
        {
            if (error is OperationCanceledException)
            {
                completion.TrySetCanceled(ct);
            }
            else
            {
                completion.TrySetException(error);
            }
        }

        public void Complete() => completion.TrySetResult(result!);
    }
}
