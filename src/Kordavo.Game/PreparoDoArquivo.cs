namespace Kordavo.Game;

/// <summary>
/// The outcome of preparing the save at start-up. <see cref="VolumeMestre"/> is the master volume
/// to apply (null: leave it); <see cref="Lingua"/> the language given to the localisation table
/// (null: unchanged); <see cref="Falha"/> why the save could not be read; <see cref="ArquivoGuardado"/>
/// the dated name under which the unreadable file was kept beside the save.
/// </summary>
public sealed record PreparoDoArquivo(
    SituacaoDoArquivo Situacao,
    float? VolumeMestre = null,
    string? Lingua = null,
    string? Falha = null,
    string? ArquivoGuardado = null);
