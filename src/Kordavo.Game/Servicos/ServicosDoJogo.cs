using Kordavo.Engine;
using Kordavo.Game.Ads;
using Kordavo.Game.Musicas;
using Kordavo.Game.Nuvem;
using Kordavo.Game.Servicos.Notificacoes;

namespace Kordavo.Game;

/// <summary>
/// The game's services and the run's hand-offs, in one object: the calendar clock, adverts, notifications, the
/// song catalogue, the cloud, the data folder's files, and the hooks towards screens of other scenes. The host
/// gives the recipe (<see cref="Receita"/>); an engine reset drops the object, so every run and every test starts
/// from a fresh one. The old static names (<c>SongCatalogue.Shared</c>, <c>ControlaAds.NovoProvedor</c>, ...)
/// read and write here.
/// </summary>
public sealed class ServicosDoJogo
{
    // Charts and renders depend on the song alone, so the catalogue without a disk cache serves every run.
    private static readonly SongCatalogue SemCache = new(null);

    private ServicoDeNotificacoes? notificacoes;
    private Servicos.Analiticos.RegistroDeEventos? eventos;
    private string? pastaDosEventos;

    /// <summary>This run's services, built on first use by the host's recipe or with the defaults below.</summary>
    public static ServicosDoJogo Atual => Services.Get(() => new ServicosDoJogo());

    /// <summary>How the host builds the services of every run (it stays across engine resets).</summary>
    public static void Receita(Func<ServicosDoJogo> fabrica) => Services.Factory = fabrica;

    /// <summary>The calendar clock (<see cref="RelogioDoJogo"/>).</summary>
    public RelogioDeDias Relogio { get; } = new();

    /// <summary>The songs, their charts and audio; the host gives one with a disk cache in the data folder.</summary>
    public SongCatalogue Catalogo { get; set; } = SemCache;

    /// <summary>Where the advert manager takes its adverts from when it is made.</summary>
    public Func<IProvedorDeAnuncios> NovoProvedorDeAnuncios { get; set; } = () => new AnuncioDaCasa();

    /// <summary>The post-match offer opening a chest of this type, set by the screen that shows it.</summary>
    public Action<int>? AbreBauDoAnuncio { get; set; }

    /// <summary>The ranking registration in flight, kept across menu loads so that its answer is never lost or sent twice.</summary>
    public HttpCall? RegistroDoRanking { get; set; }

    /// <summary>The advert ladder's step up, set by the ladder screen while it exists; an advert it asked for ends here.</summary>
    public Action? EvoluiLadder { get; set; }

    /// <summary>The chest-unlock prompt's half hour off, set by that prompt while it exists; false when it is not shown.</summary>
    public Func<bool>? RetiraMeiaHora { get; set; }

    /// <summary>Shows due notifications (the log unless the host has the desktop's notifier).</summary>
    public INotificador Notificador { get; set; } = new NotificadorDeLog();

    /// <summary>The notification plan, kept next to the save; it follows the save store to another folder.</summary>
    public ServicoDeNotificacoes Notificacoes
    {
        get
        {
            var caminho = Path.GetFullPath(Path.Combine(SaveStore.Files.Folder, ServicoDeNotificacoes.NomeDoArquivo));
            if (notificacoes == null || notificacoes.Caminho != caminho) notificacoes = new ServicoDeNotificacoes(caminho, () => Relogio.Agora);
            notificacoes.Notificador = Notificador;
            return notificacoes;
        }
    }

    /// <summary>The analytics event log beside the save (written only with the player's consent).</summary>
    public Servicos.Analiticos.RegistroDeEventos Eventos
    {
        get
        {
            var pasta = Path.GetFullPath(SaveStore.Files.Folder);
            if (eventos == null || pastaDosEventos != pasta) (eventos, pastaDosEventos) = (new Servicos.Analiticos.RegistroDeEventos(pasta, () => Relogio.Agora), pasta);
            return eventos;
        }
    }

    /// <summary>Forgets the loaded plan, so the next use reads the file again.</summary>
    public void RecarregaNotificacoes() => notificacoes = null;

    /// <summary>Whether the menu asks the consent question (the game does; tests of other screens leave it unasked).</summary>
    public bool PerguntaConsentimento { get; set; }

    /// <summary>The cloud-save component once one is awake (it sets itself here and clears it when it goes).</summary>
    public INuvem? Nuvem { get; set; }

    /// <summary>A match asked for from outside the menu (the play command), started by the match scene.</summary>
    public PartidaDireta? PartidaPendente { get; set; }

    /// <summary>The frame rate given on the command line, over the game's own.</summary>
    public int? QuadrosPorSegundoForcado { get; set; }

    /// <summary>What the start-up check of the save found.</summary>
    public PreparoDoArquivo? UltimoPreparo { get; set; }

    /// <summary>Whether a return from the background may refresh the trusted clock.</summary>
    public Func<bool> PodeAtualizarNoFundo { get; set; } = MenuSemAnuncio;

    /// <summary>Told a second after the trusted clock comes back online, for the screens that wait on it.</summary>
    public Action? AoFicarOnline { get; set; }

    /// <summary>The menu music player's "new song", while the menu exists.</summary>
    public Action? NovaMusicaDoMenu { get; set; }

    /// <summary>The menu music player's "pause", while the menu exists.</summary>
    public Action? PausaMusicaDoMenu { get; set; }

    /// <summary>Told once per match after its results are written (the play command, tests).</summary>
    public Action<Gameplay, int>? AoTerminar { get; set; }

    /// <summary>Told at the end of every hit (the judging bench times a tap up to here).</summary>
    public Action? AoAcertar { get; set; }

    /// <summary>The device's vibration on a miss; the desktop has none unless the host plugs one in.</summary>
    public Action? Vibrar { get; set; }

    /// <summary>Whether something can vibrate now (a connected gamepad that can rumble); unset, a set vibration always can.</summary>
    public Func<bool>? PodeVibrar { get; set; }

    /// <summary>Whether this computer can draw a language's letters (the host answers from its fonts); unset, every one.</summary>
    public Func<string, bool>? TemFonte { get; set; }

    // The clock refreshes after a stay in the background only in the menu, with the advert manager there and no advert on screen.
    private static bool MenuSemAnuncio() =>
        Metagame.ControlaMenu.Instance != null && ControlaAds.Instance is { vendoAd: false };
}
