/*
 * Sends real form requests to a test server and checks the fans ranking through its own list
 * endpoint. Registering gives an id and a secret, an update must present both, and the list shows
 * the top of one class or, with group 0, of everyone. The second argument of MostraAsync picks the
 * running season (1) or the closed one (0). The clock is a FixedClock, so a season turns only when
 * a test moves it. Refused requests are followed by a look at the list, to show that nothing was
 * stored.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Kordavo.Server.Ranking;
using Kordavo.Server.Tests.Support;

namespace Kordavo.Server.Tests;

/// <summary>The fans ranking's three endpoints, each case on SQLite and on PostgreSQL.</summary>
public class RankingTests
{
    /// <summary>
    /// A date inside the first half of March, away from any change of season.
    /// </summary>
    private static readonly DateTimeOffset Marco10 = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    [SkippableTheory]
    [MemberData(nameof(Bancos.Todos), MemberType = typeof(Bancos))]
    public async Task Registrations_updates_and_downloads_make_the_top_of_each_class_and_of_everyone(string banco)
    {
        await using var servidor = await Bancos.StartAsync(banco, new FixedClock(Marco10));
        var http = servidor.Client();
        var ana = await http.RegistraAsync("Ana's Band", 100, grupo: 2, foto: 4);
        var beto = await http.RegistraAsync("Beto", 300, grupo: 2);
        var caio = await http.RegistraAsync("Caio", 200, grupo: 3);

        Assert.NotEqual(ana.Segredo, beto.Segredo);
        Assert.Equal([("Beto", 300.0), ("Ana's Band", 100.0)], (await http.MostraAsync(2, 1)).Select(j => (j.Nome, j.Fans)));
        Assert.Equal([beto.Id, caio.Id, ana.Id], (await http.MostraAsync(0, 1)).Select(j => j.Id));
        // Ana's Band is second in its class at this point, hence index 1. The photo comes back as
        // text.
        Assert.Equal("4", (await http.MostraAsync(2, 1))[1].Foto);

        // 450.5 lifts Ana's Band over Beto's 300 and shows that fractions are kept.
        using var atualiza = await http.PostAsync(Formularios.Atualizacao, Formularios.Atualiza(ana.Id, ana.Segredo, "Ana's Band", 4, 450.5, 2));
        Assert.Equal(HttpStatusCode.OK, atualiza.StatusCode);
        Assert.Equal([("Ana's Band", 450.5), ("Beto", 300.0)], (await http.MostraAsync(2, 1)).Select(j => (j.Nome, j.Fans)));
        // Both entries belong to the running season, so the closed one is empty for this class.
        Assert.Empty(await http.MostraAsync(2, 0));
    }

    [SkippableTheory]
    [MemberData(nameof(Bancos.Todos), MemberType = typeof(Bancos))]
    public async Task The_top_holds_twenty_and_ties_keep_the_earlier_entry_first(string banco)
    {
        await using var servidor = await Bancos.StartAsync(banco, new FixedClock(Marco10));
        var http = servidor.Client();
        var ids = new List<int>();
        // The first two tie at 5000 and the rest have their index as fans, 2 to 22. The top is
        // therefore ids[0], ids[1], ids[22], and the cut at twenty leaves out those with 4, 3 and
        // 2 fans.
        for (var i = 0; i < 23; i++) ids.Add((await http.RegistraAsync("Band " + i, i < 2 ? 5000 : i, grupo: 1)).Id);

        var topo = await http.MostraAsync(1, 1);

        Assert.Equal(20, topo.Count);
        Assert.Equal([ids[0], ids[1], ids[22]], topo.Take(3).Select(j => j.Id));
    }

    [SkippableTheory]
    [MemberData(nameof(Bancos.Todos), MemberType = typeof(Bancos))]
    public async Task On_the_fifteenth_the_season_turns_and_the_closed_one_stays_as_it_was(string banco)
    {
        var relogio = new FixedClock(new DateTimeOffset(2026, 3, 14, 23, 59, 0, TimeSpan.Zero));
        await using var servidor = await Bancos.StartAsync(banco, relogio);
        var http = servidor.Client();
        var antiga = await http.RegistraAsync("Old Season", 900, grupo: 1);

        // Two minutes later by the server's clock, and already in the next season.
        relogio.Now = new DateTimeOffset(2026, 3, 15, 0, 1, 0, TimeSpan.Zero);
        // The secret is right, but the entry belongs to the season that has closed, so the update
        // is refused and the 900 below stays.
        using var tardia = await http.PostAsync(Formularios.Atualizacao, Formularios.Atualiza(antiga.Id, antiga.Segredo, "Old Season", 3, 99999, 1));
        var nova = await http.RegistraAsync("Old Season", 950, grupo: 1);

        Assert.Equal(HttpStatusCode.Forbidden, tardia.StatusCode);
        Assert.Equal([(antiga.Id, 900.0)], (await http.MostraAsync(1, 0)).Select(j => (j.Id, j.Fans)));
        Assert.Equal([(nova.Id, 950.0)], (await http.MostraAsync(1, 1)).Select(j => (j.Id, j.Fans)));
        // The same band gets a new, higher id in the new season; its old entry is not taken up
        // again.
        Assert.True(nova.Id > antiga.Id);
    }

    [SkippableTheory]
    [MemberData(nameof(Bancos.Todos), MemberType = typeof(Bancos))]
    public async Task Only_the_player_who_registered_an_entry_can_update_it(string banco)
    {
        await using var servidor = await Bancos.StartAsync(banco, new FixedClock(Marco10));
        var http = servidor.Client();
        var vitima = await http.RegistraAsync("Victim", 100, grupo: 1);
        var outro = await http.RegistraAsync("Other", 50, grupo: 1);

        // In order: no secret, an empty one, a short one, one of the right length, one that is
        // valid for another entry, and the right one in lower case, since case counts.
        string?[] segredos = [null, "", "wrong", new string('A', RankingForm.SegredoTamanho), outro.Segredo, vitima.Segredo.ToLowerInvariant()];
        foreach (var segredo in segredos)
        {
            using var resposta = await http.PostAsync(Formularios.Atualizacao, Formularios.Atualiza(vitima.Id, segredo, "Hacked", 1, 1e9, 1));
            // Uses a message in place of Assert.Equal, so a failure tells which secret got
            // through.
            Assert.True(resposta.StatusCode == HttpStatusCode.Forbidden, $"secret '{segredo}' answered {resposta.StatusCode}");
        }

        Assert.Equal([("Victim", 100.0), ("Other", 50.0)], (await http.MostraAsync(1, 1)).Select(j => (j.Nome, j.Fans)));
    }

    /// <summary>Each case changes one field of a good request (null removes it); none may store anything.</summary>
    public static TheoryData<string, string, string, string?, HttpStatusCode> Hostis()
    {
        // 10,240 characters, enough to go over the size limit. Such requests answer 413, not the
        // 400 of a badly filled field.
        var nomeGrande = new string('x', 10 * 1024);
        var dados = new TheoryData<string, string, string, string?, HttpStatusCode>();
        foreach (var banco in new[] { Bancos.Sqlite, Bancos.Postgres })
        {
            // Adds the case for the database of the current loop turn, so the whole table runs
            // once on each.
            void Caso(string caminho, string campo, string? valor, HttpStatusCode status) => dados.Add(banco, caminho, campo, valor, status);
            foreach (var caminho in new[] { Formularios.Registro, Formularios.Atualizacao, Formularios.Lista })
            {
                Caso(caminho, "sw", "AAAAAAAAAAAAA", HttpStatusCode.Forbidden);
                Caso(caminho, "sw", null, HttpStatusCode.Forbidden);
                // A code that is valid for another endpoint: registration gets the list's code,
                // and the other two get registration's.
                Caso(caminho, "sw", Codigos.Registro == CodigoDe(caminho) ? Codigos.Lista : Codigos.Registro, HttpStatusCode.Forbidden);
                Caso(caminho, "action", "delete", HttpStatusCode.BadRequest);
                Caso(caminho, "grupo", "51", HttpStatusCode.BadRequest);
                Caso(caminho, "grupo", "-1", HttpStatusCode.BadRequest);
                Caso(caminho, "grupo", "1 OR 1=1", HttpStatusCode.BadRequest);
                Caso(caminho, "grupo", "1; DROP TABLE ranking_entries", HttpStatusCode.BadRequest);
                Caso(caminho, "grupo", null, HttpStatusCode.BadRequest);
                // The size limit also holds for a field that no other case uses, and on the list
                // endpoint too.
                Caso(caminho, "enorme", nomeGrande, HttpStatusCode.RequestEntityTooLarge);
            }
            foreach (var caminho in new[] { Formularios.Registro, Formularios.Atualizacao })
            {
                Caso(caminho, "nome", nomeGrande, HttpStatusCode.RequestEntityTooLarge);
                Caso(caminho, "nome", new string('y', 25), HttpStatusCode.BadRequest);
                Caso(caminho, "nome", "", HttpStatusCode.BadRequest);
                Caso(caminho, "nome", "   ", HttpStatusCode.BadRequest);
                // The next cases are a control character, a line break and U+202E, which reverses
                // the direction of the text after it.
                Caso(caminho, "nome", "Bell\u0007", HttpStatusCode.BadRequest);
                Caso(caminho, "nome", "Two\nLines", HttpStatusCode.BadRequest);
                Caso(caminho, "nome", "Right\u202Eleft", HttpStatusCode.BadRequest);
                Caso(caminho, "nome", null, HttpStatusCode.BadRequest);
                // .NET can parse "NaN" and "Infinity" as doubles, and 1e400 overflows to infinity,
                // so a successful parse is not enough to accept a number of fans.
                Caso(caminho, "fans", "NaN", HttpStatusCode.BadRequest);
                Caso(caminho, "fans", "Infinity", HttpStatusCode.BadRequest);
                Caso(caminho, "fans", "-5", HttpStatusCode.BadRequest);
                Caso(caminho, "fans", "1e400", HttpStatusCode.BadRequest);
                Caso(caminho, "fans", "0x10", HttpStatusCode.BadRequest);
                Caso(caminho, "fans", "5' OR '1'='1", HttpStatusCode.BadRequest);
                Caso(caminho, "foto", "-1", HttpStatusCode.BadRequest);
                Caso(caminho, "foto", "1000", HttpStatusCode.BadRequest);
            }
            Caso(Formularios.Atualizacao, "idRanking", "0", HttpStatusCode.BadRequest);
            Caso(Formularios.Atualizacao, "idRanking", "1 OR 1=1", HttpStatusCode.BadRequest);
            // Only digits, but beyond the 2,147,483,647 that a 32-bit id can hold.
            Caso(Formularios.Atualizacao, "idRanking", "99999999999", HttpStatusCode.BadRequest);
            Caso(Formularios.Lista, "atual", "2", HttpStatusCode.BadRequest);
        }
        return dados;
    }

    [SkippableTheory]
    [MemberData(nameof(Hostis))]
    public async Task Hostile_requests_get_a_bare_4xx_and_change_nothing(string banco, string caminho, string campo, string? valor, HttpStatusCode esperado)
    {
        await using var servidor = await Bancos.StartAsync(banco, new FixedClock(Marco10));
        var http = servidor.Client();
        var dono = await http.RegistraAsync("Owner", 100, grupo: 1);
        // The whole list before the request, to compare with afterwards. The owner's entry is what
        // a wrongly accepted update would change.
        var antes = await http.MostraAsync(0, 1);
        // Starts from a request that is good for its endpoint, with the owner's real id and secret
        // for updates, so only the changed field can be the reason for a refusal.
        var campos = caminho switch
        {
            Formularios.Registro => Formularios.Registra("Intruder", 3, 777, 1),
            Formularios.Atualizacao => Formularios.Atualiza(dono.Id, dono.Segredo, "Intruder", 3, 777, 1),
            _ => Formularios.Mostra(1, 1),
        };
        var indice = campos.FindIndex(c => c.Key == campo);
        if (indice >= 0) campos.RemoveAt(indice);
        // The new value takes the place of the old one, so the order of fields stays the same. A
        // field the form lacks has index -1 and goes in at the front; a null value leaves the
        // field out.
        if (valor != null) campos.Insert(Math.Max(indice, 0), new(campo, valor));

        using var resposta = await http.PostAsync(caminho, campos);

        Assert.Equal(esperado, resposta.StatusCode);
        Assert.Empty(await resposta.Content.ReadAsByteArrayAsync());
        Assert.Equal(antes, await http.MostraAsync(0, 1));
    }

    [SkippableTheory]
    [MemberData(nameof(Bancos.Todos), MemberType = typeof(Bancos))]
    public async Task Quotes_and_sql_in_a_band_name_are_kept_as_text(string banco)
    {
        await using var servidor = await Bancos.StartAsync(banco, new FixedClock(Marco10));
        var http = servidor.Client();
        string[] nomes = ["Rock'n'Roll", "x'); DROP TABLE x;--", "\"; DELETE --", "बैंड नाम", "Zoë 🎸"];
        foreach (var nome in nomes) await http.RegistraAsync(nome, 10, grupo: 1);

        // The names tie on fans, so both sides are sorted before comparing. Ordinal order keeps
        // the result free of the machine's culture.
        Assert.Equal(nomes.Order(StringComparer.Ordinal), (await http.MostraAsync(1, 1)).Select(j => j.Nome).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("text/plain")]
    [InlineData("multipart/form-data; boundary=x")]
    [InlineData(null)]
    public async Task A_body_that_is_not_a_url_encoded_form_is_refused(string? tipo)
    {
        await using var servidor = await Bancos.StartAsync(Bancos.Sqlite, new FixedClock(Marco10));
        // The text itself is a complete registration, so only its content type can cause the
        // refusal.
        var corpo = new StringContent("action=send&nome=A&foto=1&fans=1&grupo=1&sw=" + Codigos.Registro);
        // A null here removes the header altogether, which is the third case.
        corpo.Headers.ContentType = tipo == null ? null : System.Net.Http.Headers.MediaTypeHeaderValue.Parse(tipo);

        using var resposta = await servidor.Client().PostAsync(Formularios.Registro, corpo);

        Assert.Equal(HttpStatusCode.UnsupportedMediaType, resposta.StatusCode);
        Assert.Empty(await servidor.Client().MostraAsync(0, 1));
    }

    [Fact]
    public async Task The_server_keeps_only_the_hash_of_the_secret()
    {
        await using var servidor = await Bancos.StartAsync(Bancos.Sqlite, new FixedClock(Marco10));
        var (id, segredo) = await servidor.Client().RegistraAsync("Hash", 1, grupo: 1);

        // Opens the server's database file directly, because the endpoints would not show what is
        // stored.
        await using var conexao = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + servidor.Options.DatabasePath);
        await conexao.OpenAsync();
        await using var comando = conexao.CreateCommand();
        // Takes all columns, so one added later is searched for the secret as well.
        comando.CommandText = "SELECT * FROM ranking_entries WHERE id = " + id;
        await using var linha = await comando.ExecuteReaderAsync();
        Assert.True(await linha.ReadAsync());
        var colunas = Enumerable.Range(0, linha.FieldCount).Select(i => Convert.ToString(linha.GetValue(i), System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.DoesNotContain(colunas, c => c!.Contains(segredo, StringComparison.Ordinal));
        // The stored form is the SHA-256 of the secret's UTF-8 bytes, in the upper-case hex that
        // ToHexString gives.
        Assert.Contains(Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(segredo))), colunas);
    }

    [Fact]
    public async Task Updates_are_limited_per_entry_and_requests_per_address_without_touching_the_clock()
    {
        // Limits small enough to reach in a few requests, with a window of an hour so that it does
        // not run out during the test.
        await using var servidor = await Bancos.StartAsync(Bancos.Sqlite, new FixedClock(Marco10),
            o => o with { Ranking = o.Ranking with { UpdatesPerEntry = 2, PermitsPerAddress = 12, WindowSeconds = 3600 } });
        // Requests from this client count towards this address; the neighbour further down uses
        // another.
        var http = servidor.Client("198.51.100.20");
        var a = await http.RegistraAsync("A", 1, grupo: 1);
        var b = await http.RegistraAsync("B", 1, grupo: 1);

        // Made-up secrets for a's id must not use up a's own updates.
        using (await http.PostAsync(Formularios.Atualizacao, Formularios.Atualiza(a.Id, new string('Z', RankingForm.SegredoTamanho), "A", 1, 5, 1))) { }
        var deA = new List<HttpStatusCode>();
        for (var i = 0; i < 3; i++)
        {
            using var r = await http.PostAsync(Formularios.Atualizacao, Formularios.Atualiza(a.Id, a.Segredo, "A", 1, 10 + i, 1));
            deA.Add(r.StatusCode);
            if (r.StatusCode == HttpStatusCode.TooManyRequests) Assert.NotNull(r.Headers.RetryAfter);
        }
        // Sent after a has used up its two updates, to show that b has a count of its own.
        using var deB = await http.PostAsync(Formularios.Atualizacao, Formularios.Atualiza(b.Id, b.Segredo, "B", 1, 20, 1));
        // The wrong secret sent earlier took nothing from a: two updates still pass, and only the
        // third is refused.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], deA);
        Assert.Equal(HttpStatusCode.OK, deB.StatusCode);

        // Seven requests so far from this address; five more fill its window.
        for (var i = 0; i < 5; i++) Assert.Equal(HttpStatusCode.OK, (await http.PostAsync(Formularios.Lista, Formularios.Mostra(1, 1))).StatusCode);
        // The thirteenth request: 2 registrations, 1 wrong secret, 3 updates for a, 1 for b and 5
        // lists make 12. Refused requests count towards the address too.
        using var cheio = await http.PostAsync(Formularios.Lista, Formularios.Mostra(1, 1));
        // The clock endpoint must still answer an address whose ranking window is full.
        using var relogio = await http.GetAsync("/TQ/tempoTQ-1-0.php?atu=1");
        using var vizinho = await servidor.Client("198.51.100.21").PostAsync(Formularios.Lista, Formularios.Mostra(1, 1));

        Assert.Equal(HttpStatusCode.TooManyRequests, cheio.StatusCode);
        Assert.NotNull(cheio.Headers.RetryAfter);
        Assert.Equal(HttpStatusCode.OK, relogio.StatusCode);
        Assert.Equal(HttpStatusCode.OK, vizinho.StatusCode);
    }

    [Theory]
    [InlineData("2026-03-14", "2026-03-15", 1)]
    [InlineData("2026-03-15", "2026-03-31", 0)]
    [InlineData("2026-03-20", "2026-04-20", 2)]
    [InlineData("2026-12-31", "2027-01-02", 1)]
    [InlineData("2026-01-01", "2026-01-14", 0)]
    public void Seasons_are_half_months(string de, string ate, int temporadasDepois)
    {
        // Compares only the distance between two seasons, not their numbers. From 20 March to 20
        // April is 2: first to early April, then to late April. From 31 December to 2 January is
        // 1, so the count runs on across the year.
        Assert.Equal(temporadasDepois, Temporada.De(DateTime.Parse(ate, System.Globalization.CultureInfo.InvariantCulture)) - Temporada.De(DateTime.Parse(de, System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Gives the code that belongs to an endpoint, so that Hostis can pick a different one. Any
    /// path other than registration and update counts as the list.
    /// </summary>
    private static string CodigoDe(string caminho) => caminho switch
    {
        Formularios.Registro => Codigos.Registro,
        Formularios.Atualizacao => Codigos.Atualizacao,
        _ => Codigos.Lista,
    };
}
