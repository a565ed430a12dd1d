/*
 * Checks that Database.WriteAsync isolates a failing write from others that are pending at the
 * same time. Twenty inserts are started, two of them throw, and a read afterwards compares the
 * stored rows with the inserts that succeeded.
 */
using Quarnel.Server.Storage;
using Quarnel.Server.Tests.Support;

namespace Quarnel.Server.Tests;

public class DatabaseTests
{
    [Fact]
    public async Task A_failing_write_is_undone_alone_and_the_others_commit()
    {
        using var dir = new TempDir();
        var database = new Database(Path.Combine(dir.Path, "test.db"));
        await using (database)
        {
            // ToList runs the lazy Select to its end, so all twenty writes are started before the
            // first one is awaited.
            var writes = Enumerable.Range(1, 20).Select(i => database.WriteAsync((connection, transaction) =>
            {
                using var insert = connection.CreateCommand();
                insert.Transaction = transaction;
                insert.CommandText = "INSERT INTO accounts (auth_id, secret_hash, created_at) VALUES ($id, x'00', 0);";
                insert.Parameters.AddWithValue("$id", "account-" + i);
                insert.ExecuteNonQuery();
                // The throw comes after the insert has run, so the row must be rolled back. It
                // happens for 7 and 14.
                return i % 7 == 0 ? throw new InvalidOperationException("refused " + i) : i;
            })).ToList();

            foreach (var (write, i) in writes.Select((w, i) => (w, i + 1)))
            {
                if (i % 7 == 0)
                {
                    Assert.Equal("refused " + i, (await Assert.ThrowsAsync<InvalidOperationException>(() => write)).Message);
                }
                else
                {
                    Assert.Equal(i, await write);
                }
            }

            var stored = database.Read(connection =>
            {
                using var select = connection.CreateCommand();
                select.CommandText = "SELECT auth_id FROM accounts ORDER BY uid;";
                using var reader = select.ExecuteReader();
                var ids = new List<string>();
                while (reader.Read())
                {
                    ids.Add(reader.GetString(0));
                }

                return ids;
            });
            // Eighteen rows remain. Sorting by uid also shows that the writes ran in the order
            // they were requested.
            Assert.Equal(Enumerable.Range(1, 20).Where(i => i % 7 != 0).Select(i => "account-" + i), stored);
        }
    }
}
