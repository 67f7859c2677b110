using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game;

/// <summary>
/// The XP bar on the match's result panels: it previews the XP the match will credit in the menu and marks
/// ("passouNivel") that a level will be crossed there. It never writes "xp" or "nivel": the menu does.
/// </summary>
public sealed class ControlaXPGP : BarraDeNivel
{
    /// <summary>Width of the full bar.</summary>
    public const int Cheia = 283;

    public const string ErroDivisao = "DIVISAO POR ZERO NO CONTROLAXPGP";

    public AudioSource? somXP;
    public AudioSource? explosao;

    /// <summary>The XP the match brings, as "+4000 XP" (scene content; empty when nothing is pending).</summary>
    public Label? xpTexto;

    private bool mostrado;

    /// <summary>XP per level is the menu's value unless a scene sets another.</summary>
    public ControlaXPGP() => xpNecessario = DadosDeNivel.Atuais.xpPorNivel;

    protected override int LarguraCheia => Cheia;

    protected override string ErroDeDivisao => ErroDivisao;

    protected override void OnEnable()
    {
        if (mostrado) return;
        mostrado = true;
        if (Carrega()) Incia();
    }

    /// <summary>Previews the pending "xpColetado".</summary>
    public void Incia()
    {
        var pendente = SaveStore.Load("xpColetado", 0);
        if (xpTexto != null) xpTexto.Text = pendente > 0 ? "+" + pendente + " XP" : "";
        if (pendente > 0) AtualizaXP(pendente);
    }

    public void AtualizaXP(int qtdXP)
    {
        if (qtdXP > 0) somXP?.Play();
        if (!TemNivel()) return;
        // The menu credits it; here the crossing is only marked for the menu to see.
        Avanca(qtdXP, () => SaveStore.Save("passouNivel", true));
    }

    /// <summary>Runs when the bar's fill ends: the new level shows, and the rest of the XP fills a fresh bar.</summary>
    public void Checa()
    {
        var subiu = MostraONivel();
        if (subiu)
        {
            explosao?.Play();
            passouDeNivel = false;
        }
        RecomecaABarra(subiu);
    }
}
