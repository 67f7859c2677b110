/*
 * Builds the form fields for registering, updating and listing, and posts them for the tests. The
 * field builders are separate from the sending helpers, so a test can alter a list before posting
 * it. RegistraAsync and MostraAsync go further: they post, insist on a 200 and parse the answer,
 * so they suit only requests that should succeed.
 */
using System.Globalization;
using System.Net;

namespace Kordavo.Server.Tests.Support;

/// <summary>The game's three ranking requests, field by field, as form POSTs.</summary>
internal static class Formularios
{
    public const string Registro = "/KRS/rankingKRS-1-1.php";
    public const string Atualizacao = "/KRS/temporadaKRS-1-1.php";
    public const string Lista = "/KRS/mostraRankingKRS-1-1.php";
    public const string CabecalhoDoSegredo = "Kordavo-Ranking-Secret";

    /// <summary>
    /// Numbers are written in the invariant culture, so 1234.5 is sent as "1234.5" even on a
    /// machine that writes a decimal comma.
    /// </summary>
    public static List<KeyValuePair<string, string>> Registra(string nome, int foto, double fans, int grupo) =>
    [
        new("action", "send"), new("nome", nome), new("foto", foto.ToString(CultureInfo.InvariantCulture)),
        new("fans", fans.ToString(CultureInfo.InvariantCulture)), new("grupo", grupo.ToString(CultureInfo.InvariantCulture)),
        new("sw", Codigos.Registro),
    ];

    public static List<KeyValuePair<string, string>> Atualiza(int id, string? segredo, string nome, int foto, double fans, int grupo)
    {
        List<KeyValuePair<string, string>> campos =
        [
            new("action", "send"), new("idRanking", id.ToString(CultureInfo.InvariantCulture)), new("nome", nome),
            new("foto", foto.ToString(CultureInfo.InvariantCulture)), new("fans", fans.ToString(CultureInfo.InvariantCulture)),
            new("grupo", grupo.ToString(CultureInfo.InvariantCulture)), new("sw", Codigos.Atualizacao),
        ];
        // With null the field is left out entirely, whereas an empty string would send it with no
        // value. Tests can therefore tell a missing secret from a blank one.
        if (segredo != null) campos.Add(new("segredo", segredo));
        return campos;
    }

    public static List<KeyValuePair<string, string>> Mostra(int grupo, int atual) =>
    [
        new("action", "send"), new("grupo", grupo.ToString(CultureInfo.InvariantCulture)),
        new("atual", atual.ToString(CultureInfo.InvariantCulture)), new("sw", Codigos.Lista),
    ];

    /// <summary>
    /// The call inside binds to HttpClient's own PostAsync, because the argument is an HttpContent
    /// and instance methods come first, so it does not recurse.
    /// </summary>
    public static Task<HttpResponseMessage> PostAsync(this HttpClient client, string caminho, IEnumerable<KeyValuePair<string, string>> campos)
        => client.PostAsync(caminho, new FormUrlEncodedContent(campos));

    /// <summary>Registers and answers the entry's id and secret.</summary>
    public static async Task<(int Id, string Segredo)> RegistraAsync(this HttpClient client, string nome, double fans, int grupo, int foto = 3)
    {
        // The builder takes foto before fans, unlike this method's own parameters.
        using var resposta = await client.PostAsync(Registro, Registra(nome, foto, fans, grupo));
        Assert.Equal(HttpStatusCode.OK, resposta.StatusCode);
        var id = int.Parse(await resposta.Content.ReadAsStringAsync(), CultureInfo.InvariantCulture);
        // GetValues throws if the header is absent and Single throws if it is repeated, so exactly
        // one secret must come back.
        return (id, resposta.Headers.GetValues(CabecalhoDoSegredo).Single());
    }

    /// <summary>The list as (name, fans) pairs, position 1 first.</summary>
    public static async Task<List<(int Id, string Nome, string Foto, double Fans)>> MostraAsync(this HttpClient client, int grupo, int atual)
    {
        using var resposta = await client.PostAsync(Lista, Mostra(grupo, atual));
        Assert.Equal(HttpStatusCode.OK, resposta.StatusCode);
        using var json = System.Text.Json.JsonDocument.Parse(await resposta.Content.ReadAsStringAsync());
        // ToList has to run here, since the elements read from the JsonDocument, which is disposed
        // on return. The id and fans must be JSON numbers and foto a JSON string, or the getters
        // throw.
        return json.RootElement.GetProperty("dados").EnumerateArray()
            .Select(j => (j.GetProperty("id").GetInt32(), j.GetProperty("nome").GetString()!, j.GetProperty("foto").GetString()!, j.GetProperty("fans").GetDouble()))
            .ToList();
    }
}
