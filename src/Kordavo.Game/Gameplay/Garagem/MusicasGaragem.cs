using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// The garage's song list in the match opening: one row per owned song, in song order, with its style and
/// record; a pick hides the list and opens the difficulty panel, and the back button leaves for the menu.
/// </summary>
public sealed class MusicasGaragem : Behaviour
{
    public const float PrimeiraLinha = -370f;
    public const float PassoLinhas = 150f;

    public static MusicasGaragem? Instance { get; private set; }

    public int qtdMusicas = ArrangementGenerator.SongCount;
    public Node linhaModelo = null!;
    public Node container = null!;
    public float pos = PrimeiraLinha;
    public AudioSource? sourceMusica;
    public AberturaGP abertura = null!;

    /// <summary>The whole garage panel (list and difficulty panel), grown in with the opening's title.</summary>
    public Node? painel;

    /// <summary>The rows built from the save, in list order.</summary>
    public readonly List<ControlaMusicasGaragem> linhas = new();

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        pos = PrimeiraLinha;
        for (var n = 1; n <= qtdMusicas; n++)
        {
            if (!SaveStore.KeyExists("musica" + n) || SaveStore.Load("musica" + n, 0) != 1) continue;
            var no = Node.Instantiate(linhaModelo, container);
            no.Name = "LinhaGaragem" + n;
            no.LocalPosition = new Vector3(0, pos, 0);
            no.SetActive(true);
            var linha = no.GetComponent<ControlaMusicasGaragem>()!;
            linha.abertura = abertura;
            linha.lista = this;
            linha.Preenche(n);
            no.GetComponent<Engine.UI.UICollider>()!.onClick += linha.Seleciona;
            linhas.Add(linha);
            pos -= PassoLinhas;
        }
        if (painel != null) Pecas.Cresce(painel, 2.2f);
    }

    /// <summary>Stops the garage's preview source.</summary>
    public void PararMusica() => sourceMusica?.Stop();

    /// <summary>The list's back button: the overlay closes, a new menu song starts and the menu loads 2.5 s later.</summary>
    public void Sair() => abertura.Sair();
}
