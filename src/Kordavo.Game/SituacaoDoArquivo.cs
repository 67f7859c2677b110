namespace Kordavo.Game;

/// <summary>What the start-up found and did with "KRDS.es3".</summary>
public enum SituacaoDoArquivo
{
    /// <summary>The save opened; the sound and language preferences were applied.</summary>
    Aberto,

    /// <summary>There was no save (or an empty one); the store's backup copy was restored.</summary>
    RestauradoDoBackup,

    /// <summary>There was no save and no backup: a new game was written.</summary>
    Novo,

    /// <summary>The save could not be read; it was set aside and the backup restored.</summary>
    RestauradoAposFalha,

    /// <summary>The save could not be read and there was no backup: it was set aside and a new game written.</summary>
    NovoAposFalha,

    /// <summary>The save could not be read nor set aside, or a new one could not be written; it was left as it is.</summary>
    Indisponivel,

    /// <summary>
    /// The disk refuses the save (full, read-only, failing): every file was left as it is and the game plays from
    /// the store's copy in memory, which reaches the disk again once the disk takes it.
    /// </summary>
    NaMemoria,
}
