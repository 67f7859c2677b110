using System.Globalization;
using System.Reflection;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The ranking server's three endpoints and their access codes. The codes are build settings of the game
/// (Kordavo.Game.csproj), the same values as the server's settings; they go into the requests and nowhere else.
/// </summary>
public static class AcessoDoRanking
{
    public const string CaminhoRegistro = "/KRS/rankingKRS-1-1.php";
    public const string CaminhoTemporada = "/KRS/temporadaKRS-1-1.php";
    public const string CaminhoLista = "/KRS/mostraRankingKRS-1-1.php";

    /// <summary>The registration's answer brings the entry's secret in this header; updates send it back as "segredo".</summary>
    public const string CabecalhoDoSegredo = "Kordavo-Ranking-Secret";

    public static string CodigoRegistro { get; } = Codigo("Ranking:RegisterCode");
    public static string CodigoTemporada { get; } = Codigo("Ranking:UpdateCode");
    public static string CodigoLista { get; } = Codigo("Ranking:DownloadCode");

    /// <summary>A number as the server reads it: invariant digits, whatever the player's language.</summary>
    public static string Numero(double valor) => valor.ToString(CultureInfo.InvariantCulture);

    public static string Numero(int valor) => valor.ToString(CultureInfo.InvariantCulture);

    /// <summary>The register and update form: the player's name, avatar, fans and class.</summary>
    public static Dictionary<string, string> FormularioDoJogador(int? idRanking, string codigo, string? segredo)
    {
        var form = new Dictionary<string, string> { ["action"] = "send" };
        if (idRanking is { } id) form["idRanking"] = Numero(id);
        form["nome"] = SaveStore.Load("nomeBanda", "You");
        form["foto"] = Numero(SaveStore.Load("personagem", Metagame.ControlaTelaPersonagem.SemPersonagem));
        form["fans"] = Numero(SaveStore.Load("fansTotalGrande", 0.0));
        form["grupo"] = Numero(RegrasDoRanking.Grupo(SaveStore.Load("nivel", 0)));
        form["sw"] = codigo;
        if (segredo != null) form["segredo"] = segredo;
        return form;
    }

    private static string Codigo(string chave) =>
        typeof(AcessoDoRanking).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == chave)?.Value ?? "";
}
