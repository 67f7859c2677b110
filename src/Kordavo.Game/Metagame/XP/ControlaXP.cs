using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The level badge and XP bar of the top bar. It saves XP and level as they are credited, fills the bar, and on a
/// level-up shakes the badge and opens the level screen. At most one level is gained per credit.
/// </summary>
public sealed class ControlaXP : Behaviour
{
    /// <summary>Width of the full bar.</summary>
    public const int Cheia = 196;

    public const string ErroDivisao = "DIVISAO POR ZERO NO CONTROLAXP";

    public static ControlaXP? Instance { get; private set; }

    public int xpNecessario;
    public int xpBarra;
    public int xpAtual;
    public int nivelAtual;
    public Sprite? barra;
    public TweenWidth? tween;
    public int resto;
    public bool passouDeNivel;
    public Label? nivelTexto;
    public Node? telaPassouNivel;
    public AudioSource? som;

    /// <summary>The badge that shakes on a level-up (the label's node when not set).</summary>
    public Node? insignia;

    /// <summary>The songs screen; the menu's own when not set.</summary>
    public ITelaMusicas? telaMusicas;

    protected override void Awake()
    {
        Instance ??= this;
        xpBarra = xpNecessario;
        xpAtual = SaveStore.Load("xp", 0);
        nivelAtual = SaveStore.Load("nivel", 0);
        if (xpBarra == 0)
        {
            Log.Write(ErroDivisao);
            return;
        }
        if (barra != null) barra.Width = Largura(xpAtual);
        if (nivelTexto != null) nivelTexto.Text = ContadorDoTopo.Formata(nivelAtual);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Credits XP: saves it, fills the bar and detects a level-up.</summary>
    public void AtualizaXP(int qtdXP)
    {
        SaveStore.Save("xp", xpAtual + qtdXP);
        var inicio = barra?.Width ?? 0f;
        if (xpBarra == 0)
        {
            Log.Write(ErroDivisao);
            return;
        }
        var a = xpAtual + qtdXP;
        var w = (int)((long)a * Cheia / xpBarra);
        if (a < xpBarra)
        {
            xpAtual = a;
        }
        else
        {
            passouDeNivel = true;
            Trava.Instance?.Travar();
            // The overflow never draws past a full bar, even when a credit holds more than a level.
            resto = Math.Min(w - Cheia, Cheia);
            xpAtual = a - xpBarra;
            SaveStore.Save("xp", a - xpBarra);
            nivelAtual++;
            SaveStore.Save("nivel", nivelAtual);
            ControlaTelaBaus.ConcedeBauDoNivel(nivelAtual);
        }
        Enche(inicio, Math.Min(w, Cheia), 0f);
        if (qtdXP > 0) som?.Play();
    }

    /// <summary>Runs when the bar's fill ends.</summary>
    public void Checa()
    {
        if (SaveStore.Load("passouFase", false)) return;
        var subiu = passouDeNivel;
        if (passouDeNivel)
        {
            if (nivelTexto != null) nivelTexto.Text = ContadorDoTopo.Formata(nivelAtual);
            var alvo = insignia ?? nivelTexto?.Node;
            alvo?.DOShakePosition(0.7f, 15f, 25, 50f, false, true);
            telaPassouNivel?.SetActive(true);
            if (nivelAtual == 2) (telaMusicas ?? ControlaMenu.Instance?.telaMusicas)?.AtualizaBloqueios();
            passouDeNivel = false;
            Trava.Instance?.Destravar();
        }
        // After a level-up the bar starts over, also when nothing is left over for the new level.
        if (resto > 0 || subiu)
        {
            Enche(0f, Math.Max(0, resto), 0f);
            resto = 0;
        }
    }

    /// <summary>The bar's width for an amount of XP inside the level.</summary>
    public int Largura(int xp) => xpBarra == 0 ? 0 : (int)Math.Clamp((long)xp * Cheia / xpBarra, 0, Cheia);

    private void Enche(float de, float para, float delay)
    {
        if (tween == null)
        {
            if (barra != null) barra.Width = para;
            return;
        }
        tween.From = de;
        tween.To = para;
        tween.Delay = delay;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
