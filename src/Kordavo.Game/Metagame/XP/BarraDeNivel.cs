using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// What the two XP bars share (the top bar's and the result panel's): the level and XP read from the save, widths
/// in integer arithmetic, at most one level per credit with the overflow never drawn past a full bar, and the
/// fill played on the bar's width tween.
/// </summary>
public abstract class BarraDeNivel : Behaviour
{
    public int xpNecessario;
    public int xpBarra;
    public int xpAtual;
    public int nivelAtual;
    public Sprite? barra;
    public TweenWidth? tween;
    public int resto;
    public bool passouDeNivel;
    public Label? nivelTexto;

    /// <summary>The badge that shakes on a level-up (the label's node when not set).</summary>
    public Node? insignia;

    /// <summary>Width of the full bar.</summary>
    protected abstract int LarguraCheia { get; }

    /// <summary>The line logged when a level needs no XP.</summary>
    protected abstract string ErroDeDivisao { get; }

    /// <summary>The bar's width for an amount of XP inside the level.</summary>
    public int Largura(int xp) => xpBarra == 0 ? 0 : (int)Math.Clamp((long)xp * LarguraCheia / xpBarra, 0, LarguraCheia);

    /// <summary>XP and level from the save, drawn on the bar and the badge; false (logged) when a level needs no XP.</summary>
    protected bool Carrega()
    {
        xpBarra = xpNecessario;
        xpAtual = SaveStore.Load("xp", 0);
        nivelAtual = SaveStore.Load("nivel", 0);
        if (!TemNivel()) return false;
        if (barra != null) barra.Width = Largura(xpAtual);
        if (nivelTexto != null) nivelTexto.Text = TextoNumero.De(nivelAtual);
        return true;
    }

    /// <summary>False, with the logged line, when a level needs no XP.</summary>
    protected bool TemNivel()
    {
        if (xpBarra != 0) return true;
        Log.Write(ErroDeDivisao);
        return false;
    }

    /// <summary>
    /// Adds <paramref name="qtdXP"/> and fills the bar from where it is (after <paramref name="atraso"/>): a level
    /// crossed keeps the rest for a fresh bar and runs <paramref name="aoSubir"/> before the fill starts.
    /// </summary>
    protected void Avanca(int qtdXP, Action aoSubir, float? atraso = null)
    {
        var inicio = barra?.Width ?? 0f;
        var a = Saldo.Soma(xpAtual, qtdXP);
        var w = (int)((long)a * LarguraCheia / xpBarra);
        if (a >= xpBarra)
        {
            passouDeNivel = true;
            // The overflow never draws past a full bar, even when a credit holds more than a level.
            resto = Math.Min(w - LarguraCheia, LarguraCheia);
            xpAtual = a - xpBarra;
            nivelAtual = Saldo.Soma(nivelAtual, 1);
            aoSubir();
        }
        else
        {
            xpAtual = a;
        }
        Enche(inicio, Math.Min(w, LarguraCheia), atraso);
    }

    /// <summary>After a level-up the badge shows the new level and shakes; true when there was one to show (the flag stays for the caller to clear).</summary>
    protected bool MostraONivel()
    {
        if (!passouDeNivel) return false;
        if (nivelTexto != null) nivelTexto.Text = TextoNumero.De(nivelAtual);
        (insignia ?? nivelTexto?.Node)?.DOShakePosition(0.7f, 15f, 25, 50f, false, true);
        return true;
    }

    /// <summary>After a level-up the bar starts over, also when nothing is left over for the new level.</summary>
    protected void RecomecaABarra(bool subiu, float? atraso = null)
    {
        if (resto <= 0 && !subiu) return;
        Enche(0f, Math.Max(0, resto), atraso);
        resto = 0;
    }

    private void Enche(float de, float para, float? atraso)
    {
        if (tween == null)
        {
            if (barra != null) barra.Width = para;
            return;
        }
        tween.From = de;
        tween.To = para;
        if (atraso is { } a) tween.Delay = a;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
