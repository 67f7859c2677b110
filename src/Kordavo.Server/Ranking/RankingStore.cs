using System.Data.Common;
using System.Globalization;
using Kordavo.Server.Data;

namespace Kordavo.Server.Ranking;

/// <summary>One row of a downloaded list.</summary>
internal sealed record JogadorDoRanking(int Id, string Nome, int Foto, double Fans);

/// <summary>
/// The ranking's table: one entry per player and season. Every statement is parameterised and the same text
/// runs on SQLite and PostgreSQL; nothing is kept in memory, so several servers can share one database.
/// </summary>
internal sealed class RankingStore(ServerDatabase database, TimeProvider clock)
{
    public const int TamanhoDaLista = 20;

    public Task<int> RegistraAsync(int temporada, Inscricao inscricao, string hashDoSegredo, CancellationToken cancellationToken)
        => database.WriteAsync(() => InsereAsync(temporada, inscricao, hashDoSegredo, cancellationToken), cancellationToken);

    private async Task<int> InsereAsync(int temporada, Inscricao inscricao, string hashDoSegredo, CancellationToken cancellationToken)
    {
        await using var connection = await database.OpenConnectionAsync(cancellationToken);
        await using var command = Command(connection,
            "INSERT INTO ranking_entries (season, class, name, avatar, fans, secret_hash, registered_at, updated_at) " +
            "VALUES (@season, @class, @name, @avatar, @fans, @hash, @now, @now) RETURNING id",
            ("season", temporada), ("class", inscricao.Grupo), ("name", inscricao.Nome), ("avatar", inscricao.Foto),
            ("fans", inscricao.Fans), ("hash", hashDoSegredo), ("now", Agora()));
        return Convert.ToInt32(await command.ExecuteScalarAsync(cancellationToken), CultureInfo.InvariantCulture);
    }

    /// <summary>Changes the entry only when it is this season's and the secret's hash is the one stored with it.</summary>
    public Task<bool> AtualizaAsync(int id, int temporada, Inscricao inscricao, string hashDoSegredo, CancellationToken cancellationToken)
        => database.WriteAsync(() => MudaAsync(id, temporada, inscricao, hashDoSegredo, cancellationToken), cancellationToken);

    private async Task<bool> MudaAsync(int id, int temporada, Inscricao inscricao, string hashDoSegredo, CancellationToken cancellationToken)
    {
        await using var connection = await database.OpenConnectionAsync(cancellationToken);
        await using var command = Command(connection,
            "UPDATE ranking_entries SET class = @class, name = @name, avatar = @avatar, fans = @fans, updated_at = @now " +
            "WHERE id = @id AND season = @season AND secret_hash = @hash",
            ("class", inscricao.Grupo), ("name", inscricao.Nome), ("avatar", inscricao.Foto), ("fans", inscricao.Fans),
            ("now", Agora()), ("id", id), ("season", temporada), ("hash", hashDoSegredo));
        return await command.ExecuteNonQueryAsync(cancellationToken) == 1;
    }

    /// <summary>The top of a season: of one class, or of everyone for class 0. Most fans first, earlier entries first on a tie.</summary>
    public async Task<List<JogadorDoRanking>> TopoAsync(int temporada, int grupo, CancellationToken cancellationToken)
    {
        await using var connection = await database.OpenConnectionAsync(cancellationToken);
        await using var command = grupo > 0
            ? Command(connection,
                "SELECT id, name, avatar, fans FROM ranking_entries WHERE season = @season AND class = @class ORDER BY fans DESC, id LIMIT @limit",
                ("season", temporada), ("class", grupo), ("limit", TamanhoDaLista))
            : Command(connection,
                "SELECT id, name, avatar, fans FROM ranking_entries WHERE season = @season ORDER BY fans DESC, id LIMIT @limit",
                ("season", temporada), ("limit", TamanhoDaLista));
        var lista = new List<JogadorDoRanking>(TamanhoDaLista);
        await using var reader = await command.ExecuteReaderAsync(cancellationToken);
        while (await reader.ReadAsync(cancellationToken))
            lista.Add(new JogadorDoRanking(reader.GetInt32(0), reader.GetString(1), reader.GetInt32(2), reader.GetDouble(3)));
        return lista;
    }

    private string Agora() => clock.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture);

    private static DbCommand Command(DbConnection connection, string sql, params (string Name, object Value)[] parameters)
        => SqlCommands.Create(connection, null, sql, parameters);
}
