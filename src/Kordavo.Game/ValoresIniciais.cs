using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// The content of a new game in "KRDS.es3" and the first-start preferences. Everything is
/// committed as one batch, so a start cut short leaves no half-new game behind.
/// </summary>
public static class ValoresIniciais
{
    /// <summary>The master volume a new game starts with.</summary>
    public const float VolumeMestre = 1f;

    private const string ChaveDaBanda = "bandaGaragem";

    /// <summary>Writes every first-start key in order; returns the language chosen for the device.</summary>
    public static string Escrever(ITabelaDeTextos textos, System.Random? sorteio = null, DateTime? relogio = null)
    {
        var dados = DadosIniciais.Atuais;
        var agora = relogio ?? RelogioDoJogo.DoDispositivo;
        sorteio ??= System.Random.Shared;
        const string arquivo = ArquivoDeJogo.Nome;

        using var lote = SaveStore.Batch(arquivo);
        void Int(string chave, int valor) => SaveStore.Save(chave, valor, arquivo);
        void Bool(string chave, bool valor) => SaveStore.Save(chave, valor, arquivo);
        void Data(string chave, DateTime valor) => SaveStore.Save(chave, valor, arquivo);
        void Texto(string chave, string valor) => SaveStore.Save(chave, valor, arquivo);

        Int("estagio", 1);
        Int("estagioJogado", 1);
        for (var i = 1; i <= dados.estagios; i++) Int("fase" + i, 1);
        Bool("passouFase", false);

        Int("fans", 0);
        Int("fansColetados", 0);
        Int("dinheiro", dados.dinheiro);
        Int("dinheiroColetado", 0);
        Int("ouro", dados.ouro);
        Int("ouroColetado", 0);
        Int("xp", 0);
        Int("xpColetado", 0);
        Int("nivel", 0);

        Int("guitarraEmUso", 1);
        Int("guitarras" + 1, 1);

        for (var i = 1; i <= dados.slotsDeBau; i++) Int("bau" + i, 0);
        for (var i = 1; i <= dados.slotsDeBau; i++) Int("bauTipo" + i, 0);
        for (var i = 1; i <= dados.slotsDeBau; i++) Int("bauEstagio" + i, 0);
        for (var i = 1; i <= dados.slotsDeBau; i++) Data("tempoBau" + i, agora);
        Data("tempoBauFree", agora);
        Data("tempoBauHero", agora);
        Int("vitoriasBauHero", 0);

        Int("tickets", dados.tickets);

        Int("eventoAtualPontos", 0);
        Int("eventosGuitarraAtual", 0);
        Bool("pegouEventoPassado", false);

        Int("vitoriasSeguidas", 0);
        Data("ultimaData", agora);

        Int("personagem", dados.personagem);
        Bool("genero", true);
        Texto("nomeBanda", textos.Texto(ChaveDaBanda)); // still in the table's language before the device's is chosen

        Data("tempoFimPromoDiaria", agora.AddSeconds(-1));
        for (var i = 1; i <= 3; i++) Bool("promoDiaria" + i, false);

        Int("viuAd", 0);
        Int("tipoAtual", 1);

        EscreverMusicas(dados, Int, Texto);
        EscreverGuitarras(dados, sorteio, Int, arquivo);

        Int("tutorial", 0);
        Bool("tutorialConcluido", false);
        Bool("fim", false);

        var lingua = EscreverPreferencias(textos);

        Texto("nome", textos.Texto(ChaveDaBanda));
        Int("permiteCloud", 1);

        lote.Commit();
        return lingua;
    }

    private static void EscreverMusicas(DadosIniciais dados, Action<string, int> Int, Action<string, string> Texto)
    {
        var compradas = dados.musicasIniciais.ToHashSet();
        for (var n = 1; n <= dados.musicas; n++) Int("musica" + n, compradas.Contains(n) ? 1 : 0);
        for (var n = 1; n <= dados.musicas; n++) Int("musicaTipo" + n, (n - 1) % 3 + 1);
        foreach (var (n, nome) in dados.nomesDasMusicas.OrderBy(p => p.Key)) Texto("musicaNome" + n, nome);
        for (var n = 1; n <= dados.musicas; n++) Int("musicaRecorde" + n, 0);
    }

    private static void EscreverGuitarras(DadosIniciais dados, System.Random sorteio, Action<string, int> Int, string arquivo)
    {
        var iniciais = dados.cartasIniciais.Length;
        for (var id = 1; id <= dados.guitarras; id++) Int("guitarra" + id, id <= iniciais ? 1 : 0);
        for (var id = 1; id <= dados.guitarras; id++) Int("cartas" + id, id <= iniciais ? dados.cartasIniciais[id - 1] : 0);
        for (var id = 1; id <= dados.guitarras; id++) SaveStore.Save("cor" + id, Color.clear, arquivo); // all zero: no custom colour
        foreach (var estilo in new[] { "pop", "rock", "heavy" })
        {
            var opcoes = dados.guitarrasEmUso[estilo];
            Int(estilo + "EmUso", opcoes[sorteio.Next(opcoes.Length)]);
        }
    }

    private static string EscreverPreferencias(ITabelaDeTextos textos)
    {
        Preferences.SetInt("som", 1);
        Preferences.SetInt("vibrar", 1);
        Preferences.SetInt("publico", 1);
        Preferences.SetInt("efeitos", 1);
        Preferences.SetInt("video", 1);
        Preferences.SetString("lingua", Linguas.Padrao);
        var lingua = Linguas.DaLinguaDoSistema(LinguaDoSistema.Atual());
        Preferences.SetString("lingua", lingua);
        textos.DefineLingua(lingua);
        return lingua;
    }
}
