/*
 * Checks how the server's SQLite file is created and brought up to date, partly through whole
 * server starts and partly by calling Migrator directly. Migrator.MigrateAsync takes a list of
 * numbered steps, runs those the database has not recorded yet and returns the version reached.
 * The tests pass Migrations.All with made-up steps added at its end, then read the schema_version
 * table through a separate connection to see what was really recorded.
 */
using System.Net;
using Kordavo.Server.Data;
using Kordavo.Server.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Kordavo.Server.Tests;

public class DatabaseTests
{
    [Fact]
    public async Task Start_creates_and_migrates_the_file_and_a_second_start_on_it_is_fine()
    {
        using var folder = new TempFolder();
        // The game's data folder may not exist yet on a first run.
        var path = folder.File("not", "yet", "server.db");
        var options = new ServerOptions { DatabasePath = path };

        // The await using block stops the first server before the rows are read and the second one
        // starts, so the second finds a finished file.
        await using (var first = await TestServerHost.StartAsync(options))
            Assert.Equal(HttpStatusCode.OK, (await first.Client().GetAsync("/health")).StatusCode);
        var afterFirst = await VersionRowsAsync(path);
        await using (var second = await TestServerHost.StartAsync(options))
            Assert.Equal(HttpStatusCode.OK, (await second.Client().GetAsync("/TQ/tempoTQ-1-0.php?atu=1")).StatusCode);

        Assert.True(File.Exists(path));
        Assert.Equal(Migrations.All.Select(m => m.Version), afterFirst);
        // Equal rows before and after show that the second start recorded no step again.
        Assert.Equal(afterFirst, await VersionRowsAsync(path));
    }

    [Fact]
    public async Task A_step_added_later_runs_once_on_an_existing_database()
    {
        using var folder = new TempFolder();
        await using var database = new SqliteServerDatabase(folder.File("server.db"));
        await database.PrepareAsync(default);
        var clock = new FixedClock(TestServerHost.DefaultNow);
        await Migrator.MigrateAsync(database, Migrations.All, clock);
        // The new version is counted from the real list, so this test needs no change when real
        // steps are added. The last string is not SQL and would fail if SQLite ran it.
        Migration[] extended =
        [
            .. Migrations.All,
            new(Migrations.All.Count + 1, "players", "CREATE TABLE players (id INTEGER PRIMARY KEY, name TEXT NOT NULL)", "unused"),
        ];

        var reached = await Migrator.MigrateAsync(database, extended, clock);
        // CREATE TABLE would throw if it ran twice, so merely finishing shows that the step was
        // skipped. The return value is the version reached, not the number of steps run, and so
        // stays the same.
        var again = await Migrator.MigrateAsync(database, extended, clock);

        Assert.Equal(extended.Length, reached);
        Assert.Equal(extended.Length, again);
        Assert.Equal(extended.Select(m => m.Version), await VersionRowsAsync(database.FilePath));
        await using var connection = await database.OpenConnectionAsync();
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM players";
        // SQLite returns a count as a 64-bit integer, hence 0L. The query would throw if the table
        // had not been created.
        Assert.Equal(0L, await command.ExecuteScalarAsync());
    }

    [Fact]
    public async Task A_failing_step_leaves_the_database_at_its_last_version()
    {
        using var folder = new TempFolder();
        await using var database = new SqliteServerDatabase(folder.File("server.db"));
        await database.PrepareAsync(default);
        var clock = new FixedClock(TestServerHost.DefaultNow);
        await Migrator.MigrateAsync(database, Migrations.All, clock);
        Migration[] broken =
        [
            .. Migrations.All,
            new(Migrations.All.Count + 1, "good", "CREATE TABLE good (id INTEGER)", ""),
            new(Migrations.All.Count + 2, "bad", "CREATE TABLE oops (", ""),
        ];

        // The last step is unfinished SQL, so it throws after the good step before it has already
        // run.
        await Assert.ThrowsAsync<SqliteException>(() => Migrator.MigrateAsync(database, broken, clock));

        // The whole batch rolls back: the good step is not half-recorded without the bad one.
        Assert.Equal(Migrations.All.Select(m => m.Version), await VersionRowsAsync(database.FilePath));
        await using var connection = await database.OpenConnectionAsync();
        await using var command = connection.CreateCommand();
        // Looks for the table itself, since the version rows alone would not show one left behind.
        command.CommandText = "SELECT COUNT(*) FROM sqlite_master WHERE name = 'good'";
        Assert.Equal(0L, await command.ExecuteScalarAsync());
    }

    [Fact]
    public async Task A_database_from_a_newer_server_is_refused()
    {
        using var folder = new TempFolder();
        await using var database = new SqliteServerDatabase(folder.File("server.db"));
        await database.PrepareAsync(default);
        var clock = new FixedClock(TestServerHost.DefaultNow);
        // The added step has no SQL; only its recorded version matters here.
        Migration[] newer = [.. Migrations.All, new(Migrations.All.Count + 1, "future", "", "")];
        await Migrator.MigrateAsync(database, newer, clock);

        // The database is now one version ahead of the list passed in. The migrator must throw and
        // not treat that as up to date.
        await Assert.ThrowsAsync<InvalidOperationException>(() => Migrator.MigrateAsync(database, Migrations.All, clock));
    }

    private static async Task<List<int>> VersionRowsAsync(string path)
    {
        // Read-only mode cannot create a missing file, so a wrong path fails. Without pooling the
        // file is let go on dispose, which lets the temporary folder be deleted.
        await using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        await connection.OpenAsync();
        await using var command = connection.CreateCommand();
        // Sorted, because callers compare the list in order with the versions of the steps.
        command.CommandText = "SELECT version FROM schema_version ORDER BY version";
        var versions = new List<int>();
        await using var reader = await command.ExecuteReaderAsync();
        while (await reader.ReadAsync()) versions.Add(reader.GetInt32(0));
        return versions;
    }
}
