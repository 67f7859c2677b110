using System.Globalization;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// The victory screen of a ladder match: both bands, the stage emblem, the fans won counted up, the money
/// reward, a new record or a perfect run, and the chest the victory grants, written into the first free chest
/// slot the moment the screen opens. It ends on the back button, which is the match's way back to the menu.
/// </summary>
public sealed partial class TelaVenceu : TelaDeFimDePartida
{
    public int estagioAtual;

    /// <summary>The draw of the chest type, a uniform number in [0, 1] (the game's random source).</summary>
    public Func<float> sorteio = () => Kordavo.Engine.Random.value;

    /// <summary>The slot the chest went to (1..4), 0 when none was free; the type granted, 0 for none.</summary>
    public int slotConcedido;
    public int tipoConcedido;

    public string logoTutorial = "";
    public Node bau = null!;
    public Node premio = null!;
    public Label recompensa = null!;
    public Node perfeito = null!;
    public Node mensagem = null!;
    public Node bauDisponivel = null!;
    public Node bauIndisponivel = null!;
    public Node container = null!;
    public Label tipoBau = null!;
    public Label multiplicadorFans = null!;
    public Label tour = null!;

    public UITweener? tweenBau;
    public UITweener? tweenPremio;
    public UITweener? tweenPerfeito;

    protected override void OnEnable()
    {
        var tutorial = gameplay.tutorial;

        estagioAtual = SaveStore.Load("estagioJogado", 1);
        if (tutorial is 0 or 20)
        {
            estagioAtual = 0;
            logoEstagio.SpriteName = logoTutorial;
        }
        if (Entrada.Emblema(fases, estagioAtual) is { } emblema) logoEstagio.SpriteName = emblema;

        foreach (var n in new[] { bau, premio, info, xp, fans, voltar, iconeEstagio, iconeBatalha, recorde }) n.SetActive(false);
        PreparaOsPaineis();
        mensagem.LocalPosition = mensagem.LocalPosition with { X = -1400 };
        // The phrase only comes in after the guided matches; unused, its bubble's tip would show at the left edge.
        mensagem.SetActive(tutorial > 50);

        fansTexto.Text = "+0";
        recompensa.Text = TextoNumero.De(gameplay.recompensa);

        if (tutorial > 50)
        {
            mensagemTexto.Text = Localization.Get("fraseVenceu" + Kordavo.Engine.Random.Range(1, 11));
            mensagem.DOLocalMoveX(-359, 0.3f);
        }

        Dispoe(gameplay.recordeNovo, gameplay.foiPerfeito);
        ConcedeBau(tutorial);
        // "faseJogada" is the battle that was won.
        if (tutorial > 40) Oponente(estagioAtual, Math.Max(0, SaveStore.Load("faseJogada", 0) - 1));
        Invoke(Primeira, 1f);
    }

    /// <summary>Emblem, fans, perfect and record badges placed by what the match achieved.</summary>
    private void Dispoe(bool recordeNovo, bool foiPerfeito)
    {
        var (yEstagio, yFans, yPerfeito, yRecorde) = (recordeNovo, foiPerfeito) switch
        {
            (true, true) => (600f, 255f, 370f, 150f),
            (true, false) => (595f, 300f, 0f, 175f),
            (false, true) => (595f, 190f, 315f, 0f),
            _ => (545f, 220f, 0f, 0f),
        };
        iconeEstagio.LocalPosition = new Vector3(2, yEstagio, 0);
        fans.LocalPosition = new Vector3(0, yFans, 0);
        if (foiPerfeito) perfeito.LocalPosition = new Vector3(0, yPerfeito, 0);
        if (recordeNovo) recorde.LocalPosition = new Vector3(0, yRecorde, 0);
    }

    /// <summary>The fans multiplier of the guitar, as "Guitar bonus 1.5x".</summary>
    public static string TextoMultiplicador(float multiplicador) =>
        Localization.Get("multiplicadorGuitarra") + " " + multiplicador.ToString(CultureInfo.InvariantCulture) + "x";
}
