/*
 * Carries out a guitar upgrade and shows its result. Enabling the node triggers it: Mostra checks
 * the prompt's guitar and level, saves the new card count and level, and sets up the entrance, so
 * the node must be activated once per paid upgrade. The end of the name plate's tween calls
 * Calculos, which starts Contador and ContadorCartas from the old values kept in the fields.
 * Fechar reverses the entrance and ends in FechaDeFato.
 */
using System.Collections;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using static Kordavo.Game.Metagame.TextosGuitarra;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The upgrade result screen. Shown by the guitar prompt once the price is paid, it commits the upgrade at once
/// (the cards first, then the level) and then presents it: the guitar spins in, the stat bars slide in and the
/// gains count up while the card counter runs down to zero. During the tutorial it offers play instead of back.
/// </summary>
public sealed partial class PosUpgrade : TelaDeGuitarra
{
    public const int LarguraBarra = 335;
    public const float XBarras = 135f;
    public const float XFora = 700f;

    public Node? barrasEsq;
    public Node? barrasDir;
    public Node? botaoJogar;
    public Sprite? barraUpgrade;
    public Sprite? seta;
    public Label? habilidadeTexto;
    public Label? fansTexto;
    public Label? hpTexto;
    public Label? cartasTexto;
    public TweenPosition? tweenSeta;
    public TweenHeight? tweenSetaH;
    /// <summary>
    /// The level before the upgrade, copied so that a refresh of the prompt during the count-up
    /// cannot change it.
    /// </summary>
    public int qualNivel;
    public int habilidadeAtual;
    public float fansAtual;
    public int hpAtual;
    public int qtdCartas;
    public int qtdProxNivel;
    public Routine? contador;
    public Routine? contadorCartas;
    public Color corVerde = Paleta.Bom;
    public AudioSource? som;
    public UICollider? col;
    public IMusicaDoMenu? musica;

    protected override void OnEnable() => Mostra();

    private void Mostra()
    {
        fechando = false;
        var prompt = promptGuitarra ?? ControlaPromptGuitarra.Instance;
        promptGuitarra = prompt;
        variaveis = prompt?.variaveis;
        var r = variaveis;
        var id = prompt?.qualGuitarra ?? 0;
        var nivel = prompt?.qualNivel ?? 0;
        // Only levels 1 to 9 can go up: 0 is a guitar not owned and 10 is the top. The check
        // stands before the first save, so a refused opening changes no progress.
        if (r == null || nivel < 1 || nivel >= VariaveisGuitarras.NivelMaximo)
        {
            Log.Write("PosUpgrade sem guitarra para melhorar");
            Node.SetActive(false);
            return;
        }
        // The cards and the level land together (in the caller's batch when it holds the price too).
        using var lote = SaveStore.BatchUnlessOpen();
        som?.Play();
        AbreFades();
        // ContadorCartas disables both arrow tweens at its end, so each opening rewinds and
        // replays them.
        foreach (var t in new UITweener?[] { tweenSeta, tweenSetaH })
        {
            if (t == null) continue;
            t.ResetToBeginning();
            t.PlayForward();
        }
        if (barraUpgrade != null) barraUpgrade.Color = corVerde;
        if (seta != null) seta.Color = corVerde;
        ColocaModelo(id);

        qtdCartas = SaveStore.Load("cartas" + id, 0);
        // Entry nivel − 1 holds the cards needed to leave that level, so level 3 reads entry 2;
        // past the end of a shorter list the last entry is used.
        qtdProxNivel = r.qtdGuitarrasPrecisa[Math.Min(nivel - 1, r.qtdGuitarrasPrecisa.Count - 1)];
        if (cartasTexto != null) cartasTexto.Text = qtdProxNivel + "/" + qtdProxNivel;
        if (barraUpgrade != null) barraUpgrade.Width = LarguraBarra;
        // Spare cards stay with the player: 25 held and 20 needed leaves 5. The caller must have
        // checked that there are enough, as the difference is saved as it comes.
        SaveStore.Save("cartas" + id, qtdCartas - qtdProxNivel);

        qualNivel = nivel;
        habilidadeAtual = Inteiro(S(r, nivel - 1));
        fansAtual = Fans(r, nivel - 1);
        hpAtual = Hp(r, nivel - 1);
        Colore(r, nivel);

        EntraModelo(0.7f);
        barrasDir?.DOKill();
        barrasEsq?.DOKill();
        // Both bars take the right one's height, so they slide in level with each other.
        var y = barrasDir?.LocalPosition.Y ?? 0f;
        if (barrasDir != null)
        {
            barrasDir.LocalPosition = barrasDir.LocalPosition with { X = XFora, Y = y };
            barrasDir.DOLocalMoveX(XBarras, 0.5f).SetEase(Ease.OutBack);
        }
        if (barrasEsq != null)
        {
            barrasEsq.LocalPosition = barrasEsq.LocalPosition with { X = -XFora, Y = y };
            barrasEsq.DOLocalMoveX(-XBarras, 0.5f).SetEase(Ease.OutBack);
        }
        var passo = ControlaTelaGuitarras.Instance?.PassoDoTutorial ?? SaveStore.Load("tutorial", 0);
        var noTutorial = passo is >= 50 and <= 59;
        // Both buttons start at zero because only one of them grows back; the other stays hidden
        // whatever an earlier opening left on screen.
        if (botaoVolta != null) botaoVolta.LocalScale = EscalaPlana.De(0f);
        if (botaoJogar != null) botaoJogar.LocalScale = EscalaPlana.De(0f);
        Cresce(noTutorial ? botaoJogar : botaoVolta, 0.5f, 0.5f);
        if (nome != null)
        {
            nome.DOKill();
            nome.LocalScale = EscalaPlana.De(0f);
            // The plate takes 0.2 + 0.5 s, and with the 0.4 s delay passed in Calculos the
            // counting starts about 1.1 s after the screen opens.
            nome.DOScale(EscalaPlana.De(1f), 0.5f).SetDelay(0.2f).SetEase(Ease.OutBack).OnComplete(Calculos);
        }
        musica?.Abaixa();
        // Drops a SobeSom still waiting from an earlier opening, which would raise the music too
        // soon in this one.
        CancelInvoke();
        Invoke(SobeSom, 3f);

        Escreve(habilidadeTexto, habilidadeAtual + Ganho("0"));
        Escreve(fansTexto, "x" + UmaCasa(fansAtual) + Ganho("0"));
        Escreve(hpTexto, hpAtual + Ganho("0"));

        SaveStore.Save("guitarra" + id, SaveStore.Load("guitarra" + id, 0) + 1);
        var tela = ControlaTelaGuitarras.Instance;
        // The refreshes come after both saves, because cards and panels draw from the saved
        // progress.
        tela?.Atualiza(id);
        // Atualiza has already covered this guitar's own card, so only an open card of another
        // guitar is left to refresh.
        if (tela?.cartaAtual is { } aberta && aberta.qualGuitarra != id) aberta.VerificaUpgrade();
        OrganizaGuitarras.Instance?.Quantidade();
        if (col != null) col.IsEnabled = true;
        // lote is null when a batch was already open; the commit is then left to the caller that
        // holds it.
        lote?.Commit();
    }

    public void SobeSom() => musica?.Sobe();

    /// <summary>Starts the two count-ups (at the end of the name plate's entrance).</summary>
    public void Calculos()
    {
        var r = variaveis;
        if (r == null) return;
        var ganho = Inteiro(S(r, qualNivel) - S(r, qualNivel - 1));
        // Two runs of one count would write to the same labels in turn, so an earlier run is
        // stopped first.
        if (contador != null) StopCoroutine(contador);
        if (contadorCartas != null) StopCoroutine(contadorCartas);
        contador = StartCoroutine(Contador(ganho, 0.6f, 0.4f));
        // Starts from the cards spent, not the cards held, so the count ends at zero even when
        // spare cards remain.
        contadorCartas = StartCoroutine(ContadorCartas(qtdProxNivel, 0.6f, 0.4f));
    }

    public override void Fechar()
    {
        if (fechando || !Node.ActiveSelf) return;
        fechando = true;
        somFecha?.Play();
        FechaFades();
        barrasDir?.DOKill();
        barrasEsq?.DOKill();
        barrasDir?.DOLocalMoveX(XFora, 0.5f).SetEase(Ease.InBack);
        barrasEsq?.DOLocalMoveX(-XFora, 0.5f).SetEase(Ease.InBack);
        SaiModelo(0.5f);
        Encolhe(botaoVolta, 0.5f);
        Encolhe(botaoJogar, 0.5f);
        if (nome != null) Encolhe(nome, 0.5f, 0.2f).OnComplete(FechaDeFato);
        else FechaDeFato();
        // The collider is off while the closing tweens run; the next Mostra turns it on again.
        if (col != null) col.IsEnabled = false;
    }

    /// <summary>The play button of the tutorial: the screen closes and the tutorial goes on to the match.</summary>
    public void Jogar()
    {
        // Fechar only starts the closing tweens, so the tutorial moves on without waiting for them
        // to end.
        Fechar();
        ControlaTelaGuitarras.Instance?.Tutorial?.Jogar();
    }

    private static void Escreve(Label? l, string texto)
    {
        if (l != null) l.Text = texto;
    }
}
