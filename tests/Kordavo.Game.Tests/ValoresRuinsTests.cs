/*
 * Damages single values in a save that still opens, then runs ArquivoDeJogo.Preparar as the game's
 * next start and checks what was repaired, logged and backed up. EditadoAMao sets the scene, with
 * a good backup from an earlier start and an edited main save. NoBackup looks into the backup
 * folder on its own. Store and tools are closed in between, so that one reader at a time works on
 * the files.
 */
using Kordavo.Engine;

namespace Kordavo.Game.Tests;

/// <summary>A save that passes the store's checks but holds values the game cannot use (hand edits, old versions).</summary>
public class ValoresRuinsTests
{
    /// <summary>A player at stage 4 whose last start took the backup; then the save is edited by hand.</summary>
    private static void EditadoAMao(JogoTemporario jogo, Action<SaveFiles> edicao)
    {
        ArquivoDeJogo.Preparar(new TabelaFalsa(), new System.Random(1));
        SaveStore.Save("tutorial", 90);
        SaveStore.Save("estagio", 4);
        SaveStore.Save("dinheiro", 1234);
        // The second start is needed for the backup: it finds a save with progress in it and
        // copies that.
        jogo.NovaExecucao();
        ArquivoDeJogo.Preparar(new TabelaFalsa());
        SaveStore.Close();
        // Opened without backups, so the edit changes the main save and leaves the good backup
        // alone.
        using (var ferramenta = new SaveFiles(jogo.Pasta, keepBackups: false)) edicao(ferramenta);
        jogo.NovaExecucao();
    }

    private static T NoBackup<T>(JogoTemporario jogo, string chave, T padrao)
    {
        using var backup = new SaveFiles(Path.Combine(jogo.Pasta, "backup"), keepBackups: false);
        return backup.Load(chave, padrao);
    }

    [Theory]
    [InlineData("estagio", "3", 1)]
    [InlineData("tutorial", "90", 0)]
    [InlineData("estagioJogado", "2", 1)]
    [InlineData("dinheiro", "lots", 500)]
    public void A_value_of_the_wrong_type_is_put_back_to_its_first_value_at_start_and_the_good_backup_is_kept(string chave, string texto, int primeiro)
    {
        using var jogo = new JogoTemporario();
        // Stores text where a number belongs. Even "3", which could be read as a number, counts as
        // the wrong type.
        EditadoAMao(jogo, f => f.Save(chave, texto));
        // Taken before the start under test, to compare with at the end. For dinheiro the backup
        // holds 1234, while the repaired save goes back to 500.
        var noBackupAntes = NoBackup(jogo, chave, -1);
        using var log = new LogCapture();

        var preparo = ArquivoDeJogo.Preparar(new TabelaFalsa());

        Assert.Equal(SituacaoDoArquivo.Aberto, preparo.Situacao);
        Assert.Equal(primeiro, SaveStore.Load(chave, -1));
        Assert.Contains(log.Lines, l => l.StartsWith(ReparoDoArquivo.Linha + chave + ": holds a String value", StringComparison.Ordinal));
        SaveStore.Close();
        Assert.Equal(noBackupAntes, NoBackup(jogo, chave, -1)); // the bad file never replaced the backup
    }

    [Theory]
    [InlineData("estagio", 11)]
    [InlineData("estagio", 0)]
    [InlineData("estagioJogado", 11)]
    [InlineData("estagioJogado", -3)]
    [InlineData("fase2", 0)]
    [InlineData("fase10", 99)]
    public void A_stage_or_battle_outside_the_stage_table_counts_as_damaged_and_is_repaired(string chave, int valor)
    {
        using var jogo = new JogoTemporario();
        EditadoAMao(jogo, f => f.Save(chave, valor));
        using var log = new LogCapture();

        ArquivoDeJogo.Preparar(new TabelaFalsa());

        Assert.Equal(1, SaveStore.Load(chave, -1));
        Assert.Contains(log.Lines, l => l.StartsWith(ReparoDoArquivo.Linha + chave, StringComparison.Ordinal));
        // Only the damaged key is reset: a whole new game would have put the money back to 500.
        Assert.Equal(1234, SaveStore.Load("dinheiro", 0));
    }

    [Fact]
    public void A_sound_save_is_left_alone_and_backed_up()
    {
        using var jogo = new JogoTemporario();
        EditadoAMao(jogo, f => f.Save("dinheiro", 4321));
        using var log = new LogCapture();

        ArquivoDeJogo.Preparar(new TabelaFalsa());

        Assert.DoesNotContain(log.Lines, l => l.StartsWith(ReparoDoArquivo.Linha, StringComparison.Ordinal));
        SaveStore.Close();
        // The edited amount is valid, so this start copies it over the earlier 1234 in the backup.
        Assert.Equal(4321, NoBackup(jogo, "dinheiro", 0));
    }
}
