using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The gold counter of the top bar: the money counter's design with quicker counting and a later start.</summary>
public sealed class ControlaOuro : ContadorDoTopo
{
    public const float DuracaoGanho = 0.3f;
    public const float DelayGanho = 2.2f;
    public const float DuracaoPerda = 0.3f;
    public const float DelayPerda = 0.3f;

    public static ControlaOuro? Instance { get; private set; }

    public int ouroAtual;
    public Label? ouroTexto;
    public Label? ouroPerdido;

    protected override Label? Texto => ouroTexto;

    protected override Label? Perdido => ouroPerdido;

    protected override void Awake()
    {
        Instance ??= this;
        ouroAtual = SaveStore.Load("ouro", 0);
    }

    protected override void Start()
    {
        base.Start();
        if (ouroTexto != null) ouroTexto.Text = Formata(ouroAtual);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void AtualizaOuro(int qtdOuro)
    {
        // Added to the stored balance: a prize saved straight into the save (a level-up's) is not overwritten by a stale counter.
        SaveStore.Save("ouro", Saldo.Soma(SaveStore.Load("ouro", ouroAtual), qtdOuro));
        AtualizaOuroVisual(qtdOuro);
    }

    /// <summary>Animates a change the caller has already saved.</summary>
    public void AtualizaOuroVisual(int qtdOuro)
    {
        var depois = Saldo.Soma(ouroAtual, qtdOuro);
        if (qtdOuro > 0) Anima(ouroAtual, depois, qtdOuro, DuracaoGanho, DelayGanho, false);
        else if (qtdOuro < 0) Anima(ouroAtual, depois, qtdOuro, DuracaoPerda, DelayPerda, true);
        ouroAtual = depois;
    }
}
