using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The money counter of the top bar. It owns the balance while the menu is open: every change is saved at once
/// and the label counts from the old balance to the new one (a decrease also pops the lost label and shakes).
/// </summary>
public sealed class ControlaDinheiro : ContadorDoTopo
{
    public const float DuracaoGanho = 0.6f;
    public const float DelayGanho = 1.6f;
    public const float DuracaoPerda = 0.6f;
    public const float DelayPerda = 0.4f;

    public static ControlaDinheiro? Instance { get; private set; }

    public int dinheiroAtual;
    public Label? dinheiroTexto;
    public Label? dinheiroPerdido;

    protected override Label? Texto => dinheiroTexto;

    protected override Label? Perdido => dinheiroPerdido;

    protected override void Awake()
    {
        Instance ??= this;
        dinheiroAtual = SaveStore.Load("dinheiro", 0);
    }

    protected override void Start()
    {
        base.Start();
        if (dinheiroTexto != null) dinheiroTexto.Text = Formata(dinheiroAtual);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Applies a change: saves the new balance and animates it.</summary>
    public void AtualizaDinheiro(int qtdDinheiro)
    {
        // Added to the stored balance: a prize saved straight into the save (a level-up's) is not overwritten by a stale counter.
        SaveStore.Save("dinheiro", Saldo.Soma(SaveStore.Load("dinheiro", dinheiroAtual), qtdDinheiro));
        AtualizaDinheiroVisual(qtdDinheiro);
    }

    /// <summary>Animates a change the caller has already saved.</summary>
    public void AtualizaDinheiroVisual(int qtdDinheiro)
    {
        var depois = Saldo.Soma(dinheiroAtual, qtdDinheiro);
        if (qtdDinheiro > 0) Anima(dinheiroAtual, depois, qtdDinheiro, DuracaoGanho, DelayGanho, false);
        else if (qtdDinheiro < 0) Anima(dinheiroAtual, depois, qtdDinheiro, DuracaoPerda, DelayPerda, true);
        dinheiroAtual = depois;
    }
}
