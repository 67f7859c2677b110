/*
 * Starts the game on a small disk that refuses writes, by being filled or made read-only, and
 * follows the save from memory back to the disk. The game folder sits inside that disk, so the
 * refusal hits the save itself. After the refusal is lifted, the held copy goes out through Close
 * or through an explicit retry. NovaExecucao separates two runs, so the last reads show what the
 * disk holds and not what the static SaveStore kept.
 */
using Kordavo.Engine;
using Kordavo.Engine.Testing;

namespace Kordavo.Game.Tests;

/// <summary>The start-up on a disk that refuses the save: every file stays, the game plays from memory, and nothing is lost.</summary>
public class ArquivoNoDiscoTests
{
    /// <summary>A player whose backup holds 600 money and whose save holds 700 (the backup is one run behind).</summary>
    private static void JogadorComBackupAntigo(JogoTemporario jogo)
    {
        ArquivoDeJogo.Preparar(new TabelaFalsa(), new System.Random(1));
        SaveStore.Save("tutorial", 90);
        SaveStore.Save("dinheiro", 600);
        // The backup is taken by the Preparar of the next run, so it captures 600 before 700 is
        // saved.
        jogo.NovaExecucao();
        ArquivoDeJogo.Preparar(new TabelaFalsa());
        SaveStore.Save("dinheiro", 700);
        SaveStore.Close();
    }

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void A_disk_that_refuses_the_save_at_start_keeps_every_file_and_the_progress_of_the_run_reaches_it_later(string caso)
    {
        using var disco = SmallDisk.Open(4096);
        using var jogo = new JogoTemporario(pasta: Path.Combine(disco.Path, "dados"));
        JogadorComBackupAntigo(jogo);
        // Read after Close, while the disk still accepts writes, as the reference for the save
        // staying byte for byte the same.
        var antes = File.ReadAllBytes(jogo.Save);
        jogo.NovaExecucao();
        if (caso == "full") disco.Fill();
        else disco.ReadOnly(true);
        using var log = new LogCapture();

        var preparo = ArquivoDeJogo.Preparar(new TabelaFalsa());

        Assert.Equal(SituacaoDoArquivo.NaMemoria, preparo.Situacao);
        // 700 and not 600: the copy in memory comes from the save, not from the older backup.
        Assert.Equal(700, SaveStore.Load("dinheiro", 0));
        Assert.Equal(90, SaveStore.Load("tutorial", 0));
        SaveStore.Save("dinheiro", 950); // a match's money, credited while the disk refuses
        Assert.Equal(950, SaveStore.Load("dinheiro", 0));
        Assert.Equal(antes, File.ReadAllBytes(jogo.Save));
        Assert.Empty(Directory.GetFiles(jogo.Pasta, "*unreadable*"));
        Assert.Contains(log.Lines, l => l.StartsWith("DISCO RECUSA O ARQUIVO", StringComparison.Ordinal));

        if (caso == "full") disco.Free();
        else disco.ReadOnly(false);
        SaveStore.Close(); // the game ends: the copy in memory reaches the disk
        jogo.NovaExecucao();

        Assert.Equal(SituacaoDoArquivo.Aberto, ArquivoDeJogo.Preparar(new TabelaFalsa()).Situacao);
        Assert.Equal(950, SaveStore.Load("dinheiro", 0));
    }

    [Fact]
    public void A_new_player_on_a_full_disk_starts_a_game_in_memory_that_reaches_the_disk_once_space_is_back()
    {
        using var disco = SmallDisk.Open(4096);
        using var jogo = new JogoTemporario(pasta: Path.Combine(disco.Path, "dados"));
        disco.Fill();

        var preparo = ArquivoDeJogo.Preparar(new TabelaFalsa(), new System.Random(1));

        Assert.Equal(SituacaoDoArquivo.NaMemoria, preparo.Situacao);
        Assert.Equal(500, SaveStore.Load("dinheiro", 0));
        disco.Free();
        // The retry runs before Close, so the empty list shows that the retry alone brought the
        // copy to the disk.
        SaveStore.Files.RetryHeld(now: true);
        Assert.Empty(SaveStore.Files.HeldInMemory);
        SaveStore.Close();
        jogo.NovaExecucao();
        Assert.Equal(500, SaveStore.Load("dinheiro", 0));
    }
}
