using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The level badge and XP bar of the top bar. It saves XP and level as they are credited, fills the bar, and on a
/// level-up shakes the badge and opens the level screen. At most one level is gained per credit.
/// </summary>
public sealed class ControlaXP : BarraDeNivel
{
    /// <summary>Width of the full bar.</summary>
    public const int Cheia = 196;

    public const string ErroDivisao = "DIVISAO POR ZERO NO CONTROLAXP";

    public static ControlaXP? Instance { get; private set; }

    public Node? telaPassouNivel;
    public AudioSource? som;

    /// <summary>The songs screen; the menu's own when not set.</summary>
    public ITelaMusicas? telaMusicas;

    protected override int LarguraCheia => Cheia;

    protected override string ErroDeDivisao => ErroDivisao;

    protected override void Awake()
    {
        Instance ??= this;
        Carrega();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// Credits XP: saves it, fills the bar and detects a level-up. The XP, the new level and the level's prize are
    /// written in one batch (the caller's, when one is open), so a level is never saved without its prize.
    /// </summary>
    public void AtualizaXP(int qtdXP)
    {
        using var lote = SaveStore.BatchUnlessOpen();
        SaveStore.Save("xp", Saldo.Soma(xpAtual, qtdXP));
        if (TemNivel()) Avanca(qtdXP, SobeDeNivel, 0f);
        lote?.Commit();
        if (qtdXP > 0) som?.Play();
    }

    // The lock holds the menu until the level screen has been shown; the prize is saved in the level's batch.
    private void SobeDeNivel()
    {
        Trava.Instance?.Travar();
        SaveStore.Save("xp", xpAtual);
        SaveStore.Save("nivel", nivelAtual);
        PremioDoNivel.Concede(nivelAtual, RelogioDoJogo.Agora);
    }

    /// <summary>Runs when the bar's fill ends.</summary>
    public void Checa()
    {
        if (SaveStore.Load("passouFase", false)) return;
        var subiu = MostraONivel();
        if (subiu)
        {
            telaPassouNivel?.SetActive(true);
            if (nivelAtual == 2) (telaMusicas ?? ControlaMenu.Instance?.telaMusicas)?.AtualizaBloqueios();
            passouDeNivel = false;
            Trava.Instance?.Destravar();
        }
        RecomecaABarra(subiu, 0f);
    }
}
