/*
 * Presents one locked finish on the prompt's guitar. Enabling the node runs Mostra, which takes
 * the guitar and level from the prompt and the finish from the button's abreGolden, so that flag
 * has to be set before the node is activated. LateUpdate then keeps the chosen finish on the
 * preview model. Fechar slides and shrinks everything out again and ends in FechaDeFato.
 */
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The screen a locked finish button opens: the guitar previewed in golden or obsidian, what unlocking it takes
/// ("XXX" cards of the guitar at level 10) and, at level 10, the cards collected towards it.
/// </summary>
public sealed class ControlaTelaGoldenObsidian : TelaDeGuitarra
{
    public const int LarguraBarra = 335;
    public const float XBarras = -265f;
    public const float XFora = -700f;

    public GoldenObsidian? goldenObsidian;
    public Node? barrasEsq;
    public Node? bloqueado;
    public Node? barraCartas;
    public Sprite? barraUpgrade;
    public Label? cartasTexto;
    public Label? explicaTexto;
    public Label? tituloTexto;
    public Sprite? tituloFundo;
    public Color corGolden = Paleta.Ouro;
    public Color corObsidian = Paleta.Epico;
    public int qtdCartas;

    /// <summary>The preview model and the finish it wears (held every frame: a model that wakes late resolves its saved look).</summary>
    private VariaveisGuitarras? previa;
    private bool previaGolden;

    protected override void OnEnable() => Mostra();

    private void Mostra()
    {
        // Cleared on every opening, because Fechar sets it and does nothing while it is set.
        fechando = false;
        promptGuitarra ??= ControlaPromptGuitarra.Instance;
        variaveis = promptGuitarra?.variaveis;
        var r = variaveis;
        if (r == null)
        {
            Node.SetActive(false);
            return;
        }
        AbreFades();
        var golden = goldenObsidian?.abreGolden ?? true;
        previa = ColocaModelo(r.id);
        previaGolden = golden;
        VestePrevia();
        if (tituloTexto != null) tituloTexto.Text = Localization.Get(golden ? "dourada" : "obsidiana");
        if (tituloFundo != null) tituloFundo.Color = golden ? corGolden : corObsidian;
        // Golden takes the last upgrade's requirement once and obsidian twice: a requirement of 50
        // gives 50 or 100. A guitar with an empty requirement list gives 0.
        var q = GoldenObsidian.Requisito(r) * (golden ? 1 : 2);
        if (explicaTexto != null) explicaTexto.Text = Localization.Get("desbloquearGO").Replace("XXX", q.ToString());
        qtdCartas = SaveStore.Load("cartas" + r.id, 0);
        var nivel = promptGuitarra?.qualNivel ?? 0;
        if (nivel >= VariaveisGuitarras.NivelMaximo)
        {
            barraCartas?.SetActive(true);
            // q is the divisor of the bar's width; at 0 the bar and its text keep what they last
            // showed.
            if (q == 0)
            {
                Log.Write("DIVISAO POR ZERO NO CONTROLATELAGOLDENOBSIDIAN");
            }
            else
            {
                // The product is taken as long so that a large card count cannot overflow, a
                // negative count draws as 0, and the cap stops the bar at its full width. With 20
                // of 50 cards the width is 20 × 335 / 50 = 134.
                if (barraUpgrade != null) barraUpgrade.Width = (int)Math.Min(LarguraBarra, (long)Math.Max(0, qtdCartas) * LarguraBarra / q);
                if (cartasTexto != null) cartasTexto.Text = qtdCartas + "/" + q;
            }
        }
        else
        {
            barraCartas?.SetActive(false);
        }
        Colore(r, nivel);
        EntraModelo(0.7f);
        Cresce(botaoVolta, 0.5f, 0.5f);
        Cresce(bloqueado, 0.5f, 0.4f);
        Cresce(nome, 0.5f, 0.2f);
        if (barrasEsq != null)
        {
            // A reopening in mid-close would leave the old tween pulling X outwards, so it is
            // stopped before the bars are put back at their starting point.
            barrasEsq.DOKill();
            barrasEsq.LocalPosition = barrasEsq.LocalPosition with { X = XFora };
            barrasEsq.DOLocalMoveX(XBarras, 0.5f).SetEase(Ease.OutBack);
        }
    }

    protected override void LateUpdate() => VestePrevia();

    private void VestePrevia()
    {
        // The record is null when no model could be placed, and its mesh may not be there yet; the
        // next LateUpdate tries again.
        if (previa?.mesh == null) return;
        var material = previaGolden ? previa.materialGolden : previa.materialObsidian;
        // Assigned only on a difference, so most frames cost no more than a comparison.
        if (previa.mesh.Material != material) previa.mesh.Material = material;
    }

    public override void Fechar()
    {
        if (fechando || !Node.ActiveSelf) return;
        fechando = true;
        somFecha?.Play();
        FechaFades();
        barrasEsq?.DOKill();
        barrasEsq?.DOLocalMoveX(XFora, 0.5f).SetEase(Ease.InBack);
        SaiModelo(0.5f);
        Encolhe(botaoVolta, 0.5f);
        Encolhe(bloqueado, 0.5f);
        // The close ends with the name plate's shrink; without a plate there is no tween to wait
        // for, so it finishes at once.
        if (nome != null) Encolhe(nome, 0.5f, 0.2f).OnComplete(FechaDeFato);
        else FechaDeFato();
    }
}
