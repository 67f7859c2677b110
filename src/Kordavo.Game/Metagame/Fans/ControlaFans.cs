using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The fans counter of the top bar. Fans never go below zero; every change also sets the figure reported to the
/// season ranking ("fansTotalGrande"), and a loss breaks the ladder win streak.
/// </summary>
public sealed class ControlaFans : ContadorDoTopo
{
    public const float Duracao = 0.6f;
    public const float DelayGanho = 1.6f;
    public const float DelayPerda = 0.4f;

    public static ControlaFans? Instance { get; private set; }

    public int fansAtuais;
    public Label? fansTexto;
    public Label? fansPerdidos;
    public AudioSource? somPerde;
    public ParticleEmitter? particulaPerdeu;

    protected override Label? Texto => fansTexto;

    protected override Label? Perdido => fansPerdidos;

    protected override (float Duracao, float Forca) TremorDePerda => (0.85f, 15f);

    protected override void Awake()
    {
        Instance ??= this;
        fansAtuais = SaveStore.Load("fans", 0);
    }

    protected override void Start()
    {
        base.Start();
        if (fansTexto != null) fansTexto.Text = Formata(fansAtuais);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The fans change of a finished match.</summary>
    public void AtualizaFans(int qtdFans)
    {
        var novo = Math.Max(0, Saldo.Soma(fansAtuais, qtdFans));
        SaveStore.Save("fans", novo);
        SaveStore.Save("fansTotalGrande", (double)SaveStore.Load("fans", 0));
        if (qtdFans < 0) SaveStore.Save("vitoriasSeguidas", 0);
        if (qtdFans > 0) Anima(fansAtuais, novo, qtdFans, Duracao, DelayGanho, false);
        else if (qtdFans < 0) Anima(fansAtuais, novo, qtdFans, Duracao, DelayPerda, true);
        fansAtuais = novo;
    }

    protected override void TocaSomDePerda()
    {
        particulaPerdeu?.Play();
        somPerde?.Play();
    }
}
