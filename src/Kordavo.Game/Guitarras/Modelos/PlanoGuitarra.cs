using System.Numerics;

namespace Kordavo.Game;

/// <summary>
/// Where everything of one guitar goes, in model units: depths of the body, top, fretboard and strings, the
/// nut and frets along a toy-short neck, the strings' spread, and the pickups between the neck and the bridge.
/// </summary>
public sealed class PlanoGuitarra
{
    public PlanoGuitarra(EstiloGuitarra estilo)
    {
        Estilo = estilo;
        Corpo = FormasCorpo.Desenha(estilo);
        Cabeca = FormasCabeca.De(estilo.Cabeca, estilo.Id);
        ProfCorpo = estilo.Forma switch
        {
            FormaCorpo.Oca => 9.5f,
            FormaCorpo.Headless => 7f,
            FormaCorpo.Baixo => 8.6f,
            _ => 8f,
        };
        ZFrente = -ProfCorpo * 0.5f;
        ZTopo = Corpo.Entalhado ? ZFrente - AlturaTampo : ZFrente;
        ZEscalaTras = ZTopo - 1f;
        ZEscalaFrente = ZEscalaTras - 1.1f;
        ZCordas = ZEscalaFrente - 0.85f;
        ZCabeca = ZEscalaTras + 0.15f;

        Trastes = estilo.Forma switch
        {
            FormaCorpo.Superstrat or FormaCorpo.V or FormaCorpo.Estrela => 24,
            FormaCorpo.Baixo => 20,
            _ => 22,
        };
        // A toy's neck: shorter than a real one, the frets still closing up towards the body as on a real scale.
        var comprimento = estilo.Forma == FormaCorpo.Baixo ? 33f : 26.5f;
        if (estilo.Tem(Decoracao.EscalaLonga)) comprimento += 4f;
        YNut = Corpo.YFimEscala + comprimento;
        var total = 1f - MathF.Pow(2f, -Trastes / 12f);
        YTrastes = Enumerable.Range(1, Trastes).Select(n => YNut - comprimento * (1f - MathF.Pow(2f, -n / 12f)) / total).ToList();

        var baixo = estilo.Cordas == 4;
        LarguraNut = baixo ? 4.8f : 5.1f;
        LarguraFim = baixo ? 6.2f : 6.4f;
        MeioCordasNut = baixo ? 1.65f : 2f;
        MeioCordasPonte = baixo ? 2.7f : 2.6f;
        Captadores = PoeCaptadores();
    }

    public const float AlturaTampo = 1.3f;

    public EstiloGuitarra Estilo { get; }

    public DesenhoCorpo Corpo { get; }

    public FormasCabeca.Desenho Cabeca { get; }

    public float ProfCorpo { get; }

    /// <summary>The body's flat front (toward the viewer, −z).</summary>
    public float ZFrente { get; }

    /// <summary>The top the hardware stands on (the carved top when there is one).</summary>
    public float ZTopo { get; }

    public float ZEscalaTras { get; }

    public float ZEscalaFrente { get; }

    public float ZCordas { get; }

    public float ZCabeca { get; }

    public int Trastes { get; }

    public float YNut { get; }

    public IReadOnlyList<float> YTrastes { get; }

    public float LarguraNut { get; }

    public float LarguraFim { get; }

    public float MeioCordasNut { get; }

    public float MeioCordasPonte { get; }

    public IReadOnlyList<(TipoCaptador Tipo, Vector2 Centro, float Angulo)> Captadores { get; }

    public float YPonte => Corpo.YPonte;

    public float YFimEscala => Corpo.YFimEscala;

    /// <summary>The neck's width at a height (it widens from the nut to the body).</summary>
    public float LarguraBraco(float y)
    {
        var t = Math.Clamp((YNut - y) / MathF.Max(YNut - YFimEscala, 1f), 0f, 1.2f);
        return LarguraNut + (LarguraFim - LarguraNut) * t;
    }

    public float XCordaNut(int i) => Espalha(i, MeioCordasNut);

    public float XCordaPonte(int i) => Espalha(i, MeioCordasPonte);

    private float Espalha(int i, float meio) => Estilo.Cordas <= 1 ? 0 : -meio + 2 * meio * i / (Estilo.Cordas - 1);

    public static Vector2 Tamanho(TipoCaptador t) => t switch
    {
        TipoCaptador.Simples => new Vector2(7f, 2.2f),
        TipoCaptador.P90 => new Vector2(7.4f, 3.2f),
        _ => new Vector2(7.4f, 4f),
    };

    // Bridge pickup just above the bridge, neck pickup just below the fretboard, a third one between them.
    private List<(TipoCaptador, Vector2, float)> PoeCaptadores()
    {
        var lista = Estilo.Captadores;
        var r = new List<(TipoCaptador, Vector2, float)>();
        if (lista.Count == 0) return r;
        var baixoY = YPonte + (Estilo.Ponte == TipoPonte.Tele ? 2.8f : 1.5f);
        var altoY = YFimEscala - 0.8f;
        var yPonteCap = baixoY + Tamanho(lista[0]).Y * 0.5f;
        if (lista.Count == 1)
        {
            r.Add((lista[0], new Vector2(0, yPonteCap), 0));
            return r;
        }
        var ultimo = lista[^1];
        var yBraco = altoY - Tamanho(ultimo).Y * 0.5f;
        // A single coil at the bridge of a strat-like guitar sits slanted.
        var inclina = lista[0] == TipoCaptador.Simples && lista.Count == 3 ? -9f : 0f;
        r.Add((lista[0], new Vector2(0, yPonteCap), inclina));
        if (lista.Count == 3) r.Add((lista[1], new Vector2(0, (yPonteCap + yBraco) * 0.5f), 0));
        r.Add((ultimo, new Vector2(0, yBraco), 0));
        return r;
    }
}
