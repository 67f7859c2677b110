/*
 * Serves the ranking over three form POSTs whose handlers follow one path. LeFormAsync first
 * checks the content type, size, action and access code, and its refusal is returned unchanged;
 * RankingForm then bounds the fields, and only after that does a handler reach RankingStore.
 * Registration creates a secret and hands it to the player, while the store receives just its
 * hash; an update must present that secret again with the entry's id. The season comes from the
 * server's clock, never from the form.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Microsoft.Net.Http.Headers;

namespace Kordavo.Server.Ranking;

/// <summary>
/// The fans ranking: form POSTs that register a player for the current season, update the player's entry,
/// and download the top 20 of a class (0 = everyone) for the current or the last season.
/// Bad input answers a bare 4xx and stores nothing: 400 for a malformed form, 403 for a wrong access code or
/// an update of an entry that is not the sender's (or not of this season), 413 for a body too large, 415 for
/// a body that is not a form, 429 over a rate limit.
/// </summary>
internal static class RankingEndpoints
{
    public const string Registro = "/KRS/rankingKRS-1-1.php";
    public const string Atualizacao = "/KRS/temporadaKRS-1-1.php";
    public const string Lista = "/KRS/mostraRankingKRS-1-1.php";

    /// <summary>The registration's answer carries the entry's secret here; the game sends it back as "segredo".</summary>
    public const string CabecalhoDoSegredo = "Kordavo-Ranking-Secret";

    /// <summary>
    /// ClientRateLimiter exempts these paths from the server-wide window. A ranking endpoint mapped
    /// but left out of this array would spend permits from both windows.
    /// </summary>
    public static readonly string[] Caminhos = [Registro, Atualizacao, Lista];

    /// <summary>
    /// Going over a count or length limit here makes the form reader throw InvalidDataException,
    /// which LeFormAsync turns into a 400.
    /// </summary>
    private static readonly FormOptions Limites = new()
    {
        ValueCountLimit = 16,
        KeyLengthLimit = 32,
        ValueLengthLimit = RankingForm.CorpoMaximo,
        BufferBody = false,
    };

    public static void Map(IEndpointRouteBuilder endpoints)
    {
        // The policy name must be registered through LimitesDoRanking.Configure. Sharing one
        // policy makes the three endpoints draw on a single window per address.
        endpoints.MapPost(Registro, Registra).RequireRateLimiting(LimitesDoRanking.Politica);
        endpoints.MapPost(Atualizacao, Atualiza).RequireRateLimiting(LimitesDoRanking.Politica);
        endpoints.MapPost(Lista, Mostra).RequireRateLimiting(LimitesDoRanking.Politica);
    }

    internal static async Task<IResult> Registra(HttpContext context, ServerOptions options, RankingStore store, TimeProvider clock)
    {
        // Exactly one of the pair is non-null, so form! is sound once recusa has been ruled out.
        var (form, recusa) = await LeFormAsync(context, options.Ranking.RegisterCode);
        if (recusa != null) return recusa;
        var inscricao = RankingForm.LeInscricao(form!);
        if (inscricao == null) return Status(StatusCodes.Status400BadRequest);
        var segredo = RankingForm.NovoSegredo();
        var id = await store.RegistraAsync(Temporada.De(clock.GetUtcNow().UtcDateTime), inscricao, RankingForm.Hash(segredo), context.RequestAborted);
        context.Response.Headers.CacheControl = "no-store";
        // The only time the secret leaves the server in clear; the stored hash cannot give it
        // back, so a client that loses it cannot update this entry.
        context.Response.Headers[CabecalhoDoSegredo] = segredo;
        return Results.Text(id.ToString(CultureInfo.InvariantCulture), "text/plain", Encoding.UTF8);
    }

    internal static async Task<IResult> Atualiza(HttpContext context, ServerOptions options, RankingStore store, LimitesDoRanking limites, TimeProvider clock)
    {
        var (form, recusa) = await LeFormAsync(context, options.Ranking.UpdateCode);
        if (recusa != null) return recusa;
        var inscricao = RankingForm.LeInscricao(form!);
        if (inscricao == null || !RankingForm.Inteiro(RankingForm.Campo(form!, "idRanking"), 1, int.MaxValue, out var id))
            return Status(StatusCodes.Status400BadRequest);
        var segredo = RankingForm.Campo(form!, "segredo");
        if (!RankingForm.SegredoValido(segredo)) return Status(StatusCodes.Status403Forbidden);
        var hash = RankingForm.Hash(segredo!);
        // Checked after the secret's shape, so only 43-character keys create windows, and before
        // the database, so an update that then matches no row still costs a permit. Malformed
        // forms cost none.
        if (!limites.PodeAtualizar(hash, context.Response)) return Status(StatusCodes.Status429TooManyRequests);
        // Id, season and hash must all match one row. An entry registered on the 14th therefore
        // gets 403 from the 15th UTC on, until the player registers again.
        var feito = await store.AtualizaAsync(id, Temporada.De(clock.GetUtcNow().UtcDateTime), inscricao, hash, context.RequestAborted);
        return feito ? Results.Text("1", "text/plain", Encoding.UTF8) : Status(StatusCodes.Status403Forbidden);
    }

    internal static async Task<IResult> Mostra(HttpContext context, ServerOptions options, RankingStore store, TimeProvider clock)
    {
        var (form, recusa) = await LeFormAsync(context, options.Ranking.DownloadCode);
        if (recusa != null) return recusa;
        if (!RankingForm.Inteiro(RankingForm.Campo(form!, "grupo"), 0, RankingForm.GrupoMaximo, out var grupo)
            || !RankingForm.Inteiro(RankingForm.Campo(form!, "atual"), 0, 1, out var atual))
            return Status(StatusCodes.Status400BadRequest);
        // On 10 January 2026 the current season is 2026 * 24 = 48624; atual = 0 gives 48623, the
        // second half of December 2025.
        var temporada = Temporada.De(clock.GetUtcNow().UtcDateTime) - (atual == 1 ? 0 : 1);
        var lista = await store.TopoAsync(temporada, grupo, context.RequestAborted);
        context.Response.Headers.CacheControl = "no-store";
        return Results.Bytes(Json(lista), "application/json");
    }

    /// <summary>{"dados":[{"id":7,"nome":"...","foto":"3","fans":1200}, ...]}, position 1 first.</summary>
    internal static byte[] Json(List<JogadorDoRanking> lista)
    {
        using var memoria = new MemoryStream(64 + lista.Count * 80);
        // Disposing the writer flushes it, so this block must close before ToArray, or buffered
        // JSON would be missing.
        using (var json = new Utf8JsonWriter(memoria))
        {
            json.WriteStartObject();
            json.WriteStartArray("dados");
            foreach (var jogador in lista)
            {
                json.WriteStartObject();
                json.WriteNumber("id", jogador.Id);
                json.WriteString("nome", jogador.Nome);
                json.WriteString("foto", jogador.Foto.ToString(CultureInfo.InvariantCulture));
                json.WriteNumber("fans", jogador.Fans);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return memoria.ToArray();
    }

    /// <summary>The form, once it is a small url-encoded body with "action" = "send" and the endpoint's access code.</summary>
    private static async Task<(IFormCollection? Form, IResult? Recusa)> LeFormAsync(HttpContext context, string codigo)
    {
        var request = context.Request;
        // Only the media type is compared, so a charset parameter is accepted; a missing content
        // type fails the parse and gets 415.
        if (!MediaTypeHeaderValue.TryParse(request.ContentType, out var tipo) || !tipo.MediaType.Equals("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase))
            return (null, Status(StatusCodes.Status415UnsupportedMediaType));
        // A chunked body has a null ContentLength, which makes this comparison false; the limit
        // set next stops it during reading instead.
        if (request.ContentLength > RankingForm.CorpoMaximo) return (null, Status(StatusCodes.Status413PayloadTooLarge));
        // The limit becomes read-only once reading of the body has begun, and setting it then
        // would throw.
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } tamanho) tamanho.MaxRequestBodySize = RankingForm.CorpoMaximo;
        // Must precede ReadFormAsync, which reads through this feature and so applies Limites
        // instead of the default limits.
        context.Features.Set<IFormFeature>(new FormFeature(request, Limites));
        IFormCollection form;
        try
        {
            form = await request.ReadFormAsync(context.RequestAborted);
        }
        catch (InvalidDataException)
        {
            return (null, Status(StatusCodes.Status400BadRequest));
        }
        catch (BadHttpRequestException e)
        {
            // A body that outgrows the limit while being read arrives here with its own status,
            // 413.
            return (null, Status(e.StatusCode));
        }
        if (!RankingForm.AcaoValida(form)) return (null, Status(StatusCodes.Status400BadRequest));
        if (!RankingForm.CodigoValido(form, codigo)) return (null, Status(StatusCodes.Status403Forbidden));
        return (form, null);
    }

    private static IResult Status(int status) => Results.StatusCode(status);
}
