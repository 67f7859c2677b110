using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>
/// Makes sure a usable "KRDS.es3" exists when the game starts. An unreadable save is never
/// deleted: it is kept beside the save under a dated name, the store's backup is tried, and only
/// when that fails too does a new game start. A save the disk will not let write (full, read-only)
/// is not unreadable: it stays as it is, and the game plays from the store's copy in memory.
/// Values of the wrong type or out of range are repaired, and only then is the run's backup taken.
/// </summary>
public static class ArquivoDeJogo
{
    public const string Nome = "KRDS.es3";

    private const string AvisoDeRestauro = "VAI TENTAR RESTAURAR O JOGO ";

    /// <summary>The start-up routine that <c>VariaveisDeJogo</c> runs when its first copy wakes.</summary>
    public static PreparoDoArquivo Preparar(ITabelaDeTextos textos, System.Random? sorteio = null, Func<DateTime>? relogio = null)
    {
        var agora = relogio ?? (() => RelogioDoJogo.DoDispositivo);
        if (!Preferences.HasKey("publico"))
        {
            Preferences.SetInt("publico", 1);
            Preferences.SetInt("efeitos", 1);
        }

        SaveStore.Files.HoldBackup(Nome);
        var preparo = Abre(textos, sorteio, agora);
        var confere = false;
        if (preparo.Situacao != SituacaoDoArquivo.Indisponivel)
        {
            try
            {
                confere = ReparoDoArquivo.Reparar(textos, sorteio, agora()).Count == 0;
            }
            catch (SaveStoreException e)
            {
                Log.Write("ARQUIVO NAO FOI VERIFICADO " + e.Message);
            }
        }
        // Only a save that passed the checks as it was found may replace the backup; a repaired one waits a run.
        if (confere) SaveStore.Files.BackUp(Nome);
        else Log.Write("BACKUP DESTA EXECUCAO NAO FOI FEITO");
        if (SaveStore.Files.HeldReason(Nome) is { } motivo)
        {
            Log.Write("DISCO RECUSA O ARQUIVO; O JOGO CONTINUA NA MEMORIA " + motivo);
            preparo = preparo with { Situacao = SituacaoDoArquivo.NaMemoria, Falha = preparo.Falha ?? motivo };
        }
        return preparo;
    }

    private static PreparoDoArquivo Abre(ITabelaDeTextos textos, System.Random? sorteio, Func<DateTime> agora)
    {
        try
        {
            if (!SaveStore.FileExists(Nome)) return SemArquivo(textos, sorteio, agora);
            SaveStore.Open(Nome);
            if (SaveStore.Count(Nome) == 0) return SemArquivo(textos, sorteio, agora); // what a first start cut short leaves
            // A save from before that key existed counts as having collected the past event.
            if (!SaveStore.KeyExists("pegouEventoPassado", Nome)) SaveStore.Save("pegouEventoPassado", true, Nome);
        }
        catch (SaveFileDamagedException e)
        {
            return Ilegivel(e.Message, textos, sorteio, agora);
        }
        catch (SaveStoreException e)
        {
            // The disk failed, not the file: leave every file as it is.
            Log.Write("ARQUIVO INDISPONIVEL " + e.Message);
            return new PreparoDoArquivo(SituacaoDoArquivo.Indisponivel, Falha: e.Message);
        }
        return AplicaPreferencias(textos);
    }

    private static PreparoDoArquivo AplicaPreferencias(ITabelaDeTextos textos)
    {
        float volume;
        if (Preferences.HasKey("som")) volume = Preferences.GetInt("som", 1) != 0 ? 1f : 0f;
        else
        {
            Preferences.SetInt("som", 1);
            volume = 1f;
        }

        string? lingua = null;
        if (Preferences.HasKey("lingua"))
        {
            lingua = Linguas.Normaliza(Preferences.GetString("lingua", Linguas.Padrao));
            Preferences.SetString("lingua", lingua);
            textos.DefineLingua(lingua);
        }
        return new PreparoDoArquivo(SituacaoDoArquivo.Aberto, volume, lingua);
    }

    private static PreparoDoArquivo SemArquivo(ITabelaDeTextos textos, System.Random? sorteio, Func<DateTime> agora)
    {
        if (SaveStore.RestoreBackup(Nome)) return new PreparoDoArquivo(SituacaoDoArquivo.RestauradoDoBackup);
        return JogoNovo(SituacaoDoArquivo.Novo, null, null, textos, sorteio, agora);
    }

    private static PreparoDoArquivo Ilegivel(string falha, ITabelaDeTextos textos, System.Random? sorteio, Func<DateTime> agora)
    {
        Log.Write(AvisoDeRestauro + falha);
        string? guardado;
        try
        {
            guardado = SaveStore.SetAside(Nome, agora());
        }
        catch (SaveStoreException e)
        {
            // Without a place to keep it, the file stays as it is rather than be overwritten.
            Log.Write("ARQUIVO ILEGIVEL NAO FOI GUARDADO " + e.Message);
            return new PreparoDoArquivo(SituacaoDoArquivo.Indisponivel, Falha: falha);
        }
        Log.Write("ARQUIVO ILEGIVEL GUARDADO COMO " + guardado);
        if (SaveStore.RestoreBackup(Nome)) return new PreparoDoArquivo(SituacaoDoArquivo.RestauradoAposFalha, Falha: falha, ArquivoGuardado: guardado);
        return JogoNovo(SituacaoDoArquivo.NovoAposFalha, falha, guardado, textos, sorteio, agora);
    }

    private static PreparoDoArquivo JogoNovo(SituacaoDoArquivo situacao, string? falha, string? guardado, ITabelaDeTextos textos, System.Random? sorteio, Func<DateTime> agora)
    {
        try
        {
            var lingua = ValoresIniciais.Escrever(textos, sorteio, agora());
            return new PreparoDoArquivo(situacao, ValoresIniciais.VolumeMestre, lingua, falha, guardado);
        }
        catch (SaveStoreException e)
        {
            Log.Write("JOGO NOVO NAO FOI ESCRITO " + e.Message);
            return new PreparoDoArquivo(SituacaoDoArquivo.Indisponivel, Falha: falha ?? e.Message, ArquivoGuardado: guardado);
        }
    }
}
