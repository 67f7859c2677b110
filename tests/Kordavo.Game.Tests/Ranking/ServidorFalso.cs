/*
 * Stands in for the ranking server by plugging a handler into the fake HTTP client. The handler
 * records each posted form with its path, then picks the answer from one of three replaceable
 * functions. Instala must run before the game sends its first request, and tests read Pedidos or
 * Caminhos afterwards to see what was sent and in which order.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;

namespace Kordavo.Game.Tests.Ranking;

/// <summary>The ranking server as the game sees it: answers per endpoint, and every form the game sent.</summary>
internal sealed class ServidorFalso
{
    public const string Segredo = "s3cr3t-from-the-server_0123456789abcdefghi";

    public readonly FakeHttp Http = new();
    public readonly List<(string Caminho, IReadOnlyDictionary<string, string> Form)> Pedidos = new();

    /// <summary>
    /// The answers are functions called per request, so a test can replace one between two menu
    /// starts and the next request gets the new answer.
    /// </summary>
    public Func<FakeHttp.Answer?> Registro { get; set; } = () => Registrado(42);
    public Func<FakeHttp.Answer?> Temporada { get; set; } = () => new FakeHttp.Answer("1", 0.1f);
    public Func<int, int, FakeHttp.Answer?> Lista { get; set; } = (_, _) => new FakeHttp.Answer("{\"dados\":[]}", 0.1f);

    public ServidorFalso()
    {
        Http.Handler = (url, form) =>
        {
            var caminho = new Uri(url).AbsolutePath;
            // Recorded before the answer is chosen, so refused and failed requests are counted
            // too.
            if (form != null) Pedidos.Add((caminho, form));
            return caminho switch
            {
                AcessoDoRanking.CaminhoRegistro => Registro(),
                AcessoDoRanking.CaminhoTemporada => Temporada(),
                AcessoDoRanking.CaminhoLista => Lista(int.Parse(form!["grupo"]), int.Parse(form["atual"])),
                _ => null,
            };
        };
    }

    /// <summary>
    /// Replaces the client in a static property, which the whole game shares. The full name is
    /// needed because the Http field hides the class here.
    /// </summary>
    public void Instala() => Kordavo.Engine.Http.Client = Http;

    public IEnumerable<string> Caminhos => Pedidos.Select(p => p.Caminho);

    /// <summary>
    /// Puts the id in the body and the secret in a header; a registration needs both to be
    /// accepted.
    /// </summary>
    public static FakeHttp.Answer Registrado(int id) =>
        new(id.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.1f, 200, new Dictionary<string, string> { [AcessoDoRanking.CabecalhoDoSegredo] = Segredo });

    /// <summary>A list answer of (id, name, fans) rows.</summary>
    public static FakeHttp.Answer ListaDe(params (int Id, string Nome, double Fans)[] linhas) =>
        new("{\"dados\":[" + string.Join(",", linhas.Select(l => $"{{\"id\":{l.Id},\"nome\":\"{l.Nome}\",\"foto\":\"3\",\"fans\":{l.Fans.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}")) + "]}", 0.1f);
}
