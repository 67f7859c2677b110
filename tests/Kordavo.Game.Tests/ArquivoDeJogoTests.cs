/*
 * Checks how ArquivoDeJogo.Preparar gets the save ready at start-up: a new game, a normal open, a
 * restore from the backup, or a fallback after an unreadable file. Each test works in a
 * JogoTemporario, arranges the save and preferences, calls NovaExecucao where a later start is
 * needed, and runs Preparar. The outcome is read from the returned PreparoDoArquivo, the store,
 * the preferences and the language changes seen by TabelaFalsa.
 */
using Kordavo.Engine;

namespace Kordavo.Game.Tests;

public class ArquivoDeJogoTests
{
    /// <summary>A player with progress whose last start took the store's backup; the store is closed afterwards.</summary>
    private static void JogadorComProgresso(JogoTemporario jogo)
    {
        // Two starts are needed: the first creates the game, and only the second, finding a save,
        // leaves a backup that holds 1234 and stage 4.
        ArquivoDeJogo.Preparar(new TabelaFalsa(), new System.Random(1));
        SaveStore.Save("dinheiro", 1234);
        SaveStore.Save("estagio", 4);
        jogo.NovaExecucao();
        Assert.Equal(SituacaoDoArquivo.Aberto, ArquivoDeJogo.Preparar(new TabelaFalsa()).Situacao);
        SaveStore.Close();
    }

    [Fact]
    public void A_first_start_writes_a_new_game_and_the_first_preferences()
    {
        using var jogo = new JogoTemporario("pt-BR");
        var tabela = new TabelaFalsa();
        var preparo = ArquivoDeJogo.Preparar(tabela, new System.Random(1));

        Assert.Equal(new PreparoDoArquivo(SituacaoDoArquivo.Novo, 1f, "Portuguese"), preparo);
        Assert.Equal(500, SaveStore.Load("dinheiro", 0));
        // The default is the opposite of the expected value, so this passes only if the new game
        // really stored false.
        Assert.False(SaveStore.Load("pegouEventoPassado", true));
        Assert.Equal(1, Preferences.GetInt("publico", 0));
        Assert.Equal("Portuguese", tabela.Lingua);
    }

    [Fact]
    public void A_missing_save_comes_back_from_the_backup_without_a_new_game()
    {
        using var jogo = new JogoTemporario();
        JogadorComProgresso(jogo);
        // Sound off serves as a marker: a new game would write 1 over it.
        Preferences.SetInt("som", 0);
        File.Delete(jogo.Save);
        jogo.NovaExecucao();
        var tabela = new TabelaFalsa();

        var preparo = ArquivoDeJogo.Preparar(tabela);

        Assert.Equal(new PreparoDoArquivo(SituacaoDoArquivo.RestauradoDoBackup), preparo);
        Assert.Equal(1234, SaveStore.Load("dinheiro", 0));
        Assert.Equal(0, Preferences.GetInt("som", 1)); // the first values did not run
        // A restore leaves the language table untouched, and the result carries no volume or
        // language of its own.
        Assert.Empty(tabela.Mudancas);
    }

    /// <summary>
    /// Sound 0 gives volume 0, while 1 and even 7 give 1. Turkish is kept, but Korean and the
    /// unknown Klingon both become English, in the preference as well as in the table.
    /// </summary>
    [Theory]
    [InlineData(0, "Korean", 0f, "English")]
    [InlineData(1, "Turkish", 1f, "Turkish")]
    [InlineData(7, "Klingon", 1f, "English")]
    public void An_existing_save_applies_sound_and_normalised_language(int som, string lingua, float volume, string usada)
    {
        using var jogo = new JogoTemporario();
        JogadorComProgresso(jogo);
        Preferences.SetInt("som", som);
        Preferences.SetString("lingua", lingua);
        jogo.NovaExecucao();
        var tabela = new TabelaFalsa();

        var preparo = ArquivoDeJogo.Preparar(tabela);

        Assert.Equal(new PreparoDoArquivo(SituacaoDoArquivo.Aberto, volume, usada), preparo);
        Assert.Equal(usada, Preferences.GetString("lingua"));
        Assert.Equal(new[] { usada }, tabela.Mudancas);
        Assert.Equal(1234, SaveStore.Load("dinheiro", 0));
    }

    [Fact]
    public void Missing_sound_and_crowd_preferences_are_added_and_a_missing_language_is_left_alone()
    {
        using var jogo = new JogoTemporario();
        JogadorComProgresso(jogo);
        Preferences.DeleteKey("som");
        Preferences.DeleteKey("lingua");
        Preferences.DeleteKey("publico");
        // This key is present and off, yet ends at 1: a start that finds the others missing
        // overwrites it too.
        Preferences.SetInt("efeitos", 0);
        jogo.NovaExecucao();
        var tabela = new TabelaFalsa();

        var preparo = ArquivoDeJogo.Preparar(tabela);

        // With no stored language the result is null, and the table receives no change.
        Assert.Equal(new PreparoDoArquivo(SituacaoDoArquivo.Aberto, 1f, null), preparo);
        Assert.Equal(1, Preferences.GetInt("som", 0));
        Assert.Equal((1, 1), (Preferences.GetInt("publico", 0), Preferences.GetInt("efeitos", 0)));
        Assert.Empty(tabela.Mudancas);
    }

    [Fact]
    public void An_old_save_without_the_past_event_key_gains_it_as_collected()
    {
        using var jogo = new JogoTemporario();
        JogadorComProgresso(jogo);
        jogo.NovaExecucao();
        // The new game stored false here, so the key must really go; reading true afterwards shows
        // that Preparar added it.
        SaveStore.DeleteKey("pegouEventoPassado");
        ArquivoDeJogo.Preparar(new TabelaFalsa());
        Assert.True(SaveStore.Load("pegouEventoPassado", false));
    }

    [Theory]
    [MemberData(nameof(ArquivosRuins.Tipos), MemberType = typeof(ArquivosRuins))]
    public void An_unreadable_save_is_kept_aside_and_the_backup_brings_the_progress_back(string tipo)
    {
        using var jogo = new JogoTemporario();
        JogadorComProgresso(jogo);
        // The bad file is derived from the real save and written while the store is closed, so the
        // next Preparar meets it on disk.
        var ruim = ArquivosRuins.Criar(tipo, File.ReadAllBytes(jogo.Save));
        File.WriteAllBytes(jogo.Save, ruim);
        jogo.NovaExecucao();
        using var log = new LogCapture();

        // The fixed clock makes the kept file's name predictable: its suffix is the date, a dash
        // and the time, each part padded with zeros.
        var preparo = ArquivoDeJogo.Preparar(new TabelaFalsa(), relogio: () => new DateTime(2026, 2, 3, 4, 5, 6));

        Assert.Equal(SituacaoDoArquivo.RestauradoAposFalha, preparo.Situacao);
        Assert.Equal("VAI TENTAR RESTAURAR O JOGO " + preparo.Falha, log.Lines[0]);
        Assert.Equal("KRDS.es3.unreadable-20260203-040506", preparo.ArquivoGuardado);
        // The unreadable file is kept byte for byte, so nothing in it is lost when the backup
        // takes its place.
        Assert.Equal(ruim, File.ReadAllBytes(Path.Combine(jogo.Pasta, preparo.ArquivoGuardado!)));
        Assert.Equal(1234, SaveStore.Load("dinheiro", 0));
        Assert.Equal(4, SaveStore.Load("estagio", 0));
    }

    [Theory]
    [MemberData(nameof(ArquivosRuins.Tipos), MemberType = typeof(ArquivosRuins))]
    public void An_unreadable_save_without_a_backup_is_kept_aside_and_a_new_game_starts(string tipo)
    {
        using var jogo = new JogoTemporario();
        ArquivoDeJogo.Preparar(new TabelaFalsa(), new System.Random(1));
        SaveStore.Close(); // the first run of a new game has no backup yet
        var ruim = ArquivosRuins.Criar(tipo, File.ReadAllBytes(jogo.Save));
        File.WriteAllBytes(jogo.Save, ruim);
        // Unlike a restore, a new game after a failure rewrites the first preferences, so this 0
        // must come back as 1.
        Preferences.SetInt("som", 0);
        using var log = new LogCapture();

        var preparo = ArquivoDeJogo.Preparar(new TabelaFalsa(), new System.Random(1));

        Assert.Equal(SituacaoDoArquivo.NovoAposFalha, preparo.Situacao);
        Assert.StartsWith("VAI TENTAR RESTAURAR O JOGO ", log.Lines[0]);
        Assert.Equal(ruim, File.ReadAllBytes(Path.Combine(jogo.Pasta, preparo.ArquivoGuardado!)));
        Assert.Equal(500, SaveStore.Load("dinheiro", 0));
        Assert.Equal(1, Preferences.GetInt("som", 0));
        Assert.Equal(1f, preparo.VolumeMestre);
    }

    [Fact]
    public void A_save_left_empty_by_an_interrupted_first_start_is_treated_as_missing()
    {
        using var jogo = new JogoTemporario();
        // Saving and deleting one key leaves a store with no keys, which must lead to a new game
        // rather than to a normal open without the starting money.
        SaveStore.Save("x", 1);
        SaveStore.DeleteKey("x");
        Assert.Equal(SituacaoDoArquivo.Novo, ArquivoDeJogo.Preparar(new TabelaFalsa(), new System.Random(1)).Situacao);
        Assert.Equal(500, SaveStore.Load("dinheiro", 0));
    }
}
