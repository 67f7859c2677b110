using System.Globalization;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The start-up check of the values in "KRDS.es3": a key of the first-start table that holds another type than
/// the game reads (an old version, a hand edit) and a stage or battle number outside the stage table are put
/// back to their first values, in one batch, each with a log line. The run's backup is taken only after this.
/// </summary>
public static class ReparoDoArquivo
{
    public const string Linha = "VALOR REPARADO ";

    /// <summary>Checks and repairs the open save; returns the keys that were repaired.</summary>
    public static IReadOnlyList<string> Reparar(ITabelaDeTextos textos, System.Random? sorteio, DateTime agora)
    {
        const string arquivo = ArquivoDeJogo.Nome;
        var guardados = SaveStore.Files.Entries(arquivo).ToDictionary(e => e.Key, e => e);
        var primeiros = ValoresIniciais.Tabela(textos, sorteio, agora).Concat(ValoresIniciais.Depois(textos)).ToList();
        var reparos = new List<(string Chave, object Valor, string Motivo)>();

        foreach (var (chave, valor) in primeiros)
        {
            if (!guardados.TryGetValue(chave, out var e)) continue; // absent is the reader's default, never an error
            var tipo = ValoresIniciais.TipoDe(valor);
            if (e.Type != tipo) reparos.Add((chave, valor, $"holds a {e.Type} value, not a {tipo}"));
        }

        var fases = DadosFases.Atuais;
        void Faixa(string chave, int maximo)
        {
            if (!guardados.TryGetValue(chave, out var e) || e.Type != SaveValueType.Int) return;
            var n = (int)e.Value;
            if (n < 1 || n > maximo) reparos.Add((chave, 1, $"{n.ToString(CultureInfo.InvariantCulture)} is outside 1..{maximo.ToString(CultureInfo.InvariantCulture)}"));
        }
        Faixa("estagio", fases.qtdEstagios);
        Faixa("estagioJogado", fases.qtdEstagios);
        foreach (var estagio in fases.estagios) Faixa("fase" + estagio.estagio, estagio.pontos.Length);

        if (reparos.Count == 0) return [];
        using var lote = SaveStore.Batch(arquivo);
        foreach (var (chave, valor, motivo) in reparos)
        {
            ValoresIniciais.Grava(chave, valor);
            Log.Write($"{Linha}{chave}: {motivo}; back to its first value");
        }
        lote.Commit();
        return reparos.Select(r => r.Chave).ToList();
    }
}
