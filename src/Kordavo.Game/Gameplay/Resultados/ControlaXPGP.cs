using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game;

/// <summary>
/// The XP bar on the match's result panels: it previews the XP the match will credit in the menu and marks
/// ("passouNivel") that a level will be crossed there. It never writes "xp" or "nivel": the menu does.
/// </summary>
public sealed class ControlaXPGP : Behaviour
{
    /// <summary>Width of the full bar.</summary>
    public const int Cheia = 283;

    public const string ErroDivisao = "DIVISAO POR ZERO NO CONTROLAXPGP";

    /// <summary>XP per level, the menu's value unless a scene sets another.</summary>
    public int xpNecessario = DadosDeNivel.Atuais.xpPorNivel;
    public int xpBarra;
    public int xpAtual;
    public int nivelAtual;
    public Sprite? barra;
    public TweenWidth? tween;
    public int resto;
    public bool passouDeNivel;
    public Label? nivelTexto;
    public AudioSource? somXP;
    public AudioSource? explosao;

    /// <summary>The XP the match brings, as "+4000 XP" (scene content; empty when nothing is pending).</summary>
    public Label? xpTexto;

    /// <summary>The level badge that shakes when the preview crosses a level (the label's node when not set).</summary>
    public Node? insignia;

    private bool mostrado;

    protected override void OnEnable()
    {
        if (mostrado) return;
        mostrado = true;
        xpBarra = xpNecessario;
        xpAtual = SaveStore.Load("xp", 0);
        nivelAtual = SaveStore.Load("nivel", 0);
        if (xpBarra == 0)
        {
            Log.Write(ErroDivisao);
            return;
        }
        if (barra != null) barra.Width = Largura(xpAtual);
        if (nivelTexto != null) nivelTexto.Text = TextoNumero.De(nivelAtual);
        Incia();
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
        var inicio = barra?.Width ?? 0f;
        if (xpBarra == 0)
        {
            Log.Write(ErroDivisao);
            return;
        }
        var a = xpAtual + qtdXP;
        var w = (int)((long)a * Cheia / xpBarra);
        if (a >= xpBarra)
        {
            passouDeNivel = true;
            SaveStore.Save("passouNivel", true);
            // Like the menu's bar, the overflow never draws past a full bar.
            resto = Math.Min(w - Cheia, Cheia);
            nivelAtual++;
            xpAtual = a - xpBarra;
        }
        else
        {
            xpAtual = a;
        }
        Enche(inicio, Math.Min(w, Cheia));
    }

    /// <summary>Runs when the bar's fill ends: the new level shows, and the rest of the XP fills a fresh bar.</summary>
    public void Checa()
    {
        var subiu = passouDeNivel;
        if (passouDeNivel)
        {
            if (nivelTexto != null) nivelTexto.Text = TextoNumero.De(nivelAtual);
            (insignia ?? nivelTexto?.Node)?.DOShakePosition(0.7f, 15f, 25, 50f);
            explosao?.Play();
            passouDeNivel = false;
        }
        if (resto > 0 || subiu)
        {
            Enche(0f, Math.Max(0, resto));
            resto = 0;
        }
    }

    /// <summary>The bar's width for an amount of XP inside the level.</summary>
    public int Largura(int xp) => xpBarra == 0 ? 0 : (int)Math.Clamp((long)xp * Cheia / xpBarra, 0, Cheia);

    private void Enche(float de, float para)
    {
        if (tween == null)
        {
            if (barra != null) barra.Width = para;
            return;
        }
        tween.From = de;
        tween.To = para;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
